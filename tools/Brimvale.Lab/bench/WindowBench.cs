using System.Diagnostics;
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
