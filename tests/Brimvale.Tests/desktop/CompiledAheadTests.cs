/*
 * Inspects the built output of the desktop window rather than running it. It looks in the
 * assemblies for precompiled native code and in the runtime configuration for the settings on
 * dynamic code and tiered compilation. The window project must already be built in the same
 * configuration as the tests, because the output folder is chosen to match.
 */
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Text.Json.Nodes;

namespace Brimvale.Tests.Desktop;

// A start spent most of its time compiling code: the game's, its libraries', and the accessors that reading JSON emitted.
public sealed class CompiledAheadTests
{
    /// <summary>
    /// Debug builds mark the assembly with the JIT optimiser disabled. An assembly with no such
    /// attribute counts as Release.
    /// </summary>
    private static readonly bool IsRelease =
        Attribute.GetCustomAttribute(typeof(CompiledAheadTests).Assembly, typeof(DebuggableAttribute)) is not DebuggableAttribute { IsJITOptimizerDisabled: true };

    [Fact]
    public void A_release_build_of_the_window_brings_its_code_and_that_of_its_libraries_compiled_ahead()
    {
        Assert.SkipUnless(IsRelease, "Only a Release build is compiled ahead.");
        Assert.All(["Brimvale.Desktop.dll", "Brimvale.Game.dll", "Brimvale.Engine.dll", "Brimvale.PracticeServer.dll", "SkiaSharp.dll", "Svg.Custom.dll"],
            name => Assert.True(IsCompiledAhead(Path.Combine(WindowOutput(), name)), $"{name} holds only code for the JIT"));
    }

    [Fact]
    public void The_window_makes_no_code_while_it_runs()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(WindowOutput(), "Brimvale.Desktop.runtimeconfig.json")))!;
        // A missing setting is read as true, so leaving it out fails the test just as enabling it
        // does.
        Assert.False((bool?)settings["runtimeOptions"]?["configProperties"]?["System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported"] ?? true);
    }

    [Fact]
    public void The_window_compiles_again_optimised_whatever_it_calls_often_however_much_new_code_it_meets()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(WindowOutput(), "Brimvale.Desktop.runtimeconfig.json")))!;
        Assert.Equal(0, (int?)settings["runtimeOptions"]?["configProperties"]?["System.Runtime.TieredCompilation.CallCountingDelayMs"]);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, and throws once there
    /// is no parent left.
    /// </summary>
    private static string WindowOutput()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Brimvale.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return Path.Combine(root.FullName, "src", "Brimvale.Desktop", "bin", IsRelease ? "Release" : "Debug", "net10.0");
    }

    private static bool IsCompiledAhead(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        // ReadyToRun code is announced by this directory of the CLR header. It is empty in an
        // assembly of IL alone, and a file without a CLR header yields null, which compares as
        // false.
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
