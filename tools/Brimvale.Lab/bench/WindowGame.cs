using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brimvale.Lab;

/// <summary>The game in its window, on a data folder of its own, and what it is given to do there.</summary>
internal sealed class WindowGame : IDisposable
{
    private static readonly TimeSpan AwaitLimit = TimeSpan.FromSeconds(20);

    private readonly Process process;
    private readonly string display, log;
    private readonly Stopwatch sinceLaunch = Stopwatch.StartNew();
    private string window = "";

    private WindowGame(Process process, string display, string log)
    {
        (this.process, this.display, this.log) = (process, display, log);
    }

    public double SecondsSinceLaunch => sinceLaunch.Elapsed.TotalSeconds;

    /// <summary>How many runs of moves never led where they should have. The game is then somewhere that no script knows.</summary>
    public int Missed { get; private set; }

    /// <summary>Starts the game as a player does. A veteran's first start needs an empty folder, which it gets.</summary>
    public static WindowGame Launch(VirtualDisplay display, string? path, bool veteran)
    {
        if (veteran && Directory.Exists(display.DataFolder))
        {
            Directory.Delete(display.DataFolder, recursive: true);
        }

        var game = Path.Combine(AppContext.BaseDirectory, "Brimvale.Desktop.dll");
        // Started through its own launcher the Lab is no .NET host, and the game's assembly needs one.
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host, [game, "--data", display.DataFolder, .. veteran ? new[] { "--veteran" } : []])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_VIDEO_DRIVER"] = "x11", ["LANGUAGE"] = "en", ["WAYLAND_DISPLAY"] = null },
        };
        start.Environment["BRIMVALE_DRAWING"] = path;
        var log = Path.Combine(display.DataFolder, "brimvale.log");
        if (File.Exists(log))
        {
            File.Delete(log);
        }

        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new WindowGame(process, display.Name, log);
    }

    /// <summary>The process's processor seconds and resident megabytes so far, as the system counts them.</summary>
    public (double Seconds, double Megabytes) Usage()
    {
        const int ClockTicks = 2;
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = double.Parse(fields[11]) + double.Parse(fields[12]);
        var resident = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return (ticks / SystemValue(ClockTicks), double.Parse(resident.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024);
    }

    /// <summary>Waits for a line of the log that holds the text, and returns it.</summary>
    public string AwaitLine(string text, TimeSpan limit)
    {
        for (var end = sinceLaunch.Elapsed + limit; sinceLaunch.Elapsed < end; Thread.Sleep(50))
        {
            if (Lines().FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } found)
            {
                return found;
            }

            if (process.HasExited)
            {
                break;
            }
        }

        throw new InvalidOperationException($"The window never logged \"{text}\": {string.Join(" | ", Lines().TakeLast(5))}");
    }

    public void Rest(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Plays the script over and over until the time is up.</summary>
    public void PlayFor(TimeSpan time, WindowScript script)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < time && Missed == 0;)
        {
            Play(script);
        }
    }

    /// <summary>
    /// Plays a script. A touch that comes while its target is still sliding in is lost, so a run of touches is repeated until the log
    /// shows what it leads to; a run that never gets there is told of, and ends the script.
    /// </summary>
    public void Play(WindowScript script)
    {
        const int Tries = 4;
        foreach (var (touches, awaited) in script.Runs())
        {
            var before = Counts();
            var met = false;
            for (var attempt = 0; attempt < Tries && !met; attempt++)
            {
                foreach (var touch in touches)
                {
                    Rest(1);
                    Perform(touch);
                }

                // A fight plays itself out before its result shows.
                met = touches.Count == 0 ? Meets(awaited, before, TimeSpan.FromSeconds(90)) : Meets(awaited, before, AwaitLimit / Tries);
            }

            if (!met)
            {
                Missed++;
                Console.WriteLine($"  (the window did not show {string.Join(", ", awaited)} after {string.Join(", ", touches)})");
                return;
            }

            // Entrances are played out, so that the next touch is aimed at where its target comes to rest.
            Rest(awaited.Count > 0 ? 2 : 0.3);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "sysconf")]
    private static extern long SystemValue(int name);

    private List<string> Lines()
    {
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return [.. reader.ReadToEnd().Split('\n')];
        }
        catch (IOException)
        {
            return [];
        }
    }

    private Dictionary<string, int> Counts() => Lines().Select(WindowScript.Landmark).OfType<string>().CountBy(line => line).ToDictionary();

    // Each awaited line must have come as many more times as it is awaited.
    private bool Meets(List<string> awaited, Dictionary<string, int> before, TimeSpan limit)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < limit; Thread.Sleep(100))
        {
            var now = Counts();
            if (awaited.CountBy(line => line).All(line => now.GetValueOrDefault(line.Key) - before.GetValueOrDefault(line.Key) >= line.Value))
            {
                return true;
            }
        }

        return false;
    }

    private void Perform(string touch)
    {
        var words = touch.Split(' ');
        if (words[0] == "type")
        {
            XdoTool("key", "ctrl+a", "type", touch["type ".Length..]);
            return;
        }

        var points = words.Skip(1).Select(float.Parse).Chunk(2).Select(point => ToWindow(new Vector2(point[0], point[1]))).ToList();
        if (words[0] == "tap")
        {
            XdoTool("mousemove", "--window", Window(), $"{points[0].X}", $"{points[0].Y}", "click", "1");
            return;
        }

        // As the driver drags: small steps a frame apart, and a rest before letting go so that nothing is flung.
        List<string> moves = ["mousemove", "--window", Window(), $"{points[0].X}", $"{points[0].Y}", "mousedown", "1"];
        for (var i = 1; i <= 16; i++)
        {
            var at = Vector2.Lerp(points[0], points[1], i / 16f);
            moves.AddRange(["sleep", "0.017", "mousemove", "--window", Window(), $"{(int)at.X}", $"{(int)at.Y}"]);
        }

        XdoTool([.. moves, "sleep", "0.2", "mouseup", "1"]);
    }

    private Vector2 ToWindow(Vector2 point)
    {
        var geometry = XdoTool("getwindowgeometry", "--shell", Window()).Split('\n').Where(line => line.Contains('='))
            .ToDictionary(line => line.Split('=')[0], line => float.Parse(line.Split('=')[1]));
        var size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        var scale = Math.Min(size.X / Stage.CanvasSize.X, size.Y / Stage.CanvasSize.Y);
        var at = size / 2 + (point - Stage.CanvasSize / 2) * scale;
        return new Vector2((int)at.X, (int)at.Y);
    }

    private string Window() => window = window != "" ? window : XdoTool("search", "--sync", "--onlyvisible", "--name", "^Brimvale$").Split('\n')[0];

    private string XdoTool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display },
        })!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }
}
