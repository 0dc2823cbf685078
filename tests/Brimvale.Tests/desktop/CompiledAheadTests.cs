using System.Diagnostics;
using System.Reflection.PortableExecutable;

namespace Brimvale.Tests.Desktop;

public sealed class CompiledAheadTests
{
    // A start spent most of its time compiling the game's code and that of its libraries, so a Release build brings them precompiled.
    [Fact]
    public void A_release_build_of_the_window_brings_its_code_and_that_of_its_libraries_compiled_ahead()
    {
        Assert.SkipWhen(
            Attribute.GetCustomAttribute(typeof(CompiledAheadTests).Assembly, typeof(DebuggableAttribute)) is DebuggableAttribute { IsJITOptimizerDisabled: true },
            "Only a Release build is compiled ahead.");
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Brimvale.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        var output = Path.Combine(root.FullName, "src", "Brimvale.Desktop", "bin", "Release", "net10.0");
        Assert.All(["Brimvale.Desktop.dll", "Brimvale.Game.dll", "Brimvale.Engine.dll", "Brimvale.PracticeServer.dll", "SkiaSharp.dll", "Svg.Custom.dll"],
            name => Assert.True(IsCompiledAhead(Path.Combine(output, name)), $"{name} holds only code for the JIT"));
    }

    private static bool IsCompiledAhead(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
