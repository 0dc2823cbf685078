using System.Diagnostics;
using System.Runtime.InteropServices;
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>
/// The real game in a real window under a virtual display, once in each way of drawing: a first start, a return to the city, the city
/// at rest and dragged, fights, popups and rounds of every screen. Its processor time is read from the system, in cores, and its resident
/// memory at the start and end of each part. The way that the window chooses for itself must cost no more than drawing in memory.
/// </summary>
internal static class WindowBench
{
    private const double CoresFactor = 1.2, Megabytes = 300, Growth = 1.05, LaunchSeconds = 2;
    private const int MoreRounds = 3;

    private static readonly string[] CityPopups = ["Mail", "Achievements", "Dailies", "Treasures", "Inventory", "VIP", "Settings"];

    public static IEnumerable<Reading> Run(double minutes)
    {
        foreach (var tool in new[] { "Xvfb", "xdotool" })
        {
            if (!OnPath(tool))
            {
                return [new Reading($"the window needs {tool}", 1, 0, "")];
            }
        }

        var scripts = new Scripts();
        using var display = new VirtualDisplay();
        var chosen = ChosenPath(display);
        Console.WriteLine($"Without a forced path the window draws: {chosen}.");
        var part = TimeSpan.FromMinutes(minutes);
        var memory = Sitting(display, scripts, "memory", part);
        var openGl = Sitting(display, scripts, "opengl", part);
        var (mine, other) = chosen.StartsWith("OpenGL", StringComparison.Ordinal) ? (openGl, memory) : (memory, openGl);

        List<Reading> readings = [];
        foreach (var (name, cost) in mine.Parts)
        {
            var yardstick = memory.Parts[name];
            readings.Add(new($"window, {name}: processor", cost.Cores, CoresFactor * yardstick.Cores, "cores",
                $"{(mine == memory ? "drawn in memory, as the window chose" : $"in memory {yardstick.Cores:0.00}")}, {other.Path} {other.Parts[name].Cores:0.00}; "
                + $"resident {cost.Before:0} to {cost.After:0} MB"));
        }

        foreach (var sitting in new[] { mine, other })
        {
            var gauged = sitting == mine || sitting.Path == "memory";
            var (once, more) = (sitting.Parts["every screen"].After, sitting.Parts[$"{MoreRounds} more rounds"].After);
            readings.Add(new($"window, {sitting.Path}: resident after every screen", once, Megabytes, "MB", Gauged: gauged));
            readings.Add(new($"window, {sitting.Path}: after {MoreRounds} more rounds", more, Growth * once, "MB", Gauged: gauged));
            readings.Add(new($"window, {sitting.Path}: launch to city", sitting.LaunchSeconds, LaunchSeconds, "s",
                "wall clock, returning player", gauged));
            readings.Add(new($"window, {sitting.Path}: moves that went astray", sitting.Missed, 0, "",
                sitting.Missed > 0 ? "the figures of their parts are partial" : ""));
        }

        return readings;
    }

    // What an unforced launch logs of its choice.
    private static string ChosenPath(VirtualDisplay display)
    {
        using var game = WindowGame.Launch(display, null, veteran: true);
        var line = game.AwaitLine("Started. Drawing: ", TimeSpan.FromSeconds(60));
        return line[(line.IndexOf("Drawing: ", StringComparison.Ordinal) + "Drawing: ".Length)..].Split(". Sound")[0];
    }

    private static Sitting Sitting(VirtualDisplay display, Scripts scripts, string path, TimeSpan part)
    {
        Console.WriteLine($"Playing in the window, drawing by {path}, {part.TotalMinutes:0.##} minutes a part.");
        var sitting = new Sitting(path);
        using (var first = WindowGame.Launch(display, path, veteran: true))
        {
            first.AwaitLine("Showing the popup \"PopupWithMascote\".", TimeSpan.FromSeconds(60));
            sitting.Measure("first start's download question", first, () => Thread.Sleep(part));
            first.Play(scripts.FirstLaunch);
        }

        var game = Return(display, path, scripts, out var launch);
        sitting.LaunchSeconds = launch;
        try
        {
            Part("city at rest", _ => Thread.Sleep(part));
            Part("city dragged", game => game.PlayFor(part, scripts.Drag));
            Part("fights", game => game.PlayFor(part, scripts.Fight));
            Part("popups", game => game.PlayFor(part, scripts.Popups));
            Part("every screen", game => game.Play(scripts.Screens));
            Part($"{MoreRounds} more rounds", game =>
            {
                for (var i = 0; i < MoreRounds && game.Missed == 0; i++)
                {
                    game.Play(scripts.Screens);
                }
            });
        }
        finally
        {
            game.Dispose();
        }

        return sitting;

        // A part whose moves went astray ends there, and the game is started again for the next one, in the city.
        void Part(string name, Action<WindowGame> play)
        {
            sitting.Measure(name, game, () => play(game));
            if (game.Missed > 0)
            {
                sitting.Missed += game.Missed;
                game.Dispose();
                game = Return(display, path, scripts, out _);
            }
        }
    }

    // A returning player's start, up to the city, with its greetings closed.
    private static WindowGame Return(VirtualDisplay display, string path, Scripts scripts, out double seconds)
    {
        var game = WindowGame.Launch(display, path, veteran: false);
        game.AwaitLine("Showing the scene \"City\".", TimeSpan.FromSeconds(60));
        seconds = game.SecondsSinceLaunch;
        game.Rest(3);
        game.Play(scripts.Greetings);
        return game;
    }

    private static bool OnPath(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(folder => File.Exists(Path.Combine(folder, tool)));

    /// <summary>The moves of each part, played once without a window.</summary>
    private sealed class Scripts
    {
        public Scripts()
        {
            using (var newcomer = Driver.Start(Account.New))
            {
                FirstLaunch = WindowScript.Record(newcomer, game =>
                    game.Tap("Download").Tap("Way of the Shield").Tap("Choose").Type("PlayerName", "Benchrider").Tap("OK").Reaches("City"));
            }

            using var veteran = Driver.Start(Account.Veteran, greetings: true);
            Greetings = WindowScript.Record(veteran, game => CloseAll(game));
            Popups = WindowScript.Record(veteran, game =>
            {
                foreach (var name in CityPopups)
                {
                    CloseAll(game.Tap(name));
                }
            });
            // Every opponent on offer once: a fought one can't be fought again, and once none is left the arena draws new ones in the
            // same places, so the script can be played over and over.
            Fight = WindowScript.Record(veteran, game =>
            {
                game.EnterArenas().EnterArena(1);
                var offered = game.All<ArenaEnemyUI>().Count(row => row.enemy.State == EnemyState.NEW);
                for (var i = 0; i < offered; i++)
                {
                    CloseAll(game.FightInArena());
                }

                GoHome(game);
            });
            Screens = WindowScript.Record(veteran, game =>
            {
                // The journey board and the fight are set up on the server, which the window cannot reach; the fights have a part of their own.
                foreach (var way in Round.Ways.SkipLast(2))
                {
                    way(game);
                    CloseAll(GoHome(CloseAll(game.Until(() => game.SceneName != "City").Settle())));
                }
            });
        }

        public WindowScript FirstLaunch { get; }

        public WindowScript Greetings { get; }

        public WindowScript Popups { get; }

        public WindowScript Fight { get; }

        public WindowScript Screens { get; }

        // The strip of sky above the roofs, where no button lies.
        public WindowScript Drag { get; } = WindowScript.Of("drag 200 480 1240 480", "drag 1240 480 200 480", "drag 1240 480 200 480", "drag 200 480 1240 480");

        // By the house or the arrow at the top of the screen, which may lead to another screen first.
        private static Driver GoHome(Driver game)
        {
            while (game.SceneName != "City")
            {
                game.Until(() => game.CanTap("home") || game.CanTap("back")).Tap(game.CanTap("home") ? "home" : "back");
                game.Settle();
            }

            return game;
        }

        private static Driver CloseAll(Driver game)
        {
            while (game.TopPopup is { } popup)
            {
                game.Tap("Close", popup);
            }

            return game;
        }
    }
}

/// <summary>What one way of drawing cost, part by part.</summary>
internal sealed class Sitting(string path)
{
    public string Path => path;

    public Dictionary<string, (double Cores, double Before, double After)> Parts { get; } = [];

    public double LaunchSeconds { get; set; }

    /// <summary>How many runs of moves never led where they should have.</summary>
    public int Missed { get; set; }

    public void Measure(string part, WindowGame game, Action play)
    {
        var (before, clock) = (game.Usage(), Stopwatch.StartNew());
        play();
        var after = game.Usage();
        Parts[part] = ((after.Seconds - before.Seconds) / clock.Elapsed.TotalSeconds, before.Megabytes, after.Megabytes);
        Console.WriteLine($"  {part}: {Parts[part].Cores:0.00} cores, resident {before.Megabytes:0} to {after.Megabytes:0} MB");
    }
}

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
