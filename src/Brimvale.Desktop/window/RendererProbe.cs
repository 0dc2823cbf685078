using System.ComponentModel;
using System.Diagnostics;

namespace Brimvale.Desktop;

/// <summary>
/// Asks a process of its own which renderer OpenGL has here. A driver once loaded stays in the process, and a software one holds
/// a hundred megabytes, so the question goes to a process that ends, and the game loads the driver only where it will draw with it.
/// </summary>
internal static unsafe class RendererProbe
{
    /// <summary>The command line of the process that asks.</summary>
    public const string Option = "--name-opengl-renderer";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>Starts asking. The answer is null where OpenGL could not be asked.</summary>
    public static Task<string?> Start() => Task.Run(Ask);

    /// <summary>Prints the renderer's name, in the process that asks, and returns its exit code.</summary>
    public static int Print()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return 1;
        }

        GlScreen.AskForBuffers();
        var window = SDL_CreateWindow("Brimvale", 16, 16, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var renderer = window == null ? null : GlScreen.RendererOf(window);
        SDL_DestroyWindow(window);
        SDL_Quit();
        if (renderer == null)
        {
            return 1;
        }

        Console.WriteLine(renderer);
        return 0;
    }

    private static string? Ask()
    {
        try
        {
            var host = Environment.ProcessPath!;
            string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(RendererProbe).Assembly.Location] : [];
            using var process = Process.Start(new ProcessStartInfo(host, [.. program, Option])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 && answer.GetAwaiter().GetResult().Trim() is { Length: > 0 } name ? name : null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
