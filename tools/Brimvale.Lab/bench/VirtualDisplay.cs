using System.Diagnostics;

namespace Brimvale.Lab;

/// <summary>An X server of its own, on the first free display, and a data folder for the games that it shows.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        // It prints the number of the display it took, which no other program on the machine is using.
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1080x1920x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb started no display.")).Trim();
    }

    public string Name { get; }

    public string DataFolder { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"brimvale-window-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
