namespace Brimvale.Lab;

/// <summary>
/// Touches for the real window, found by playing the same moves without one: "tap X Y", "drag X1 Y1 X2 Y2" and "type TEXT" in canvas
/// units, each run of them followed by the log lines of the scenes and popups that it led to, as "await LINE".
/// </summary>
internal sealed class WindowScript
{
    private WindowScript(List<string> lines) => Lines = lines;

    public List<string> Lines { get; }

    /// <summary>The script of what a game does, from now until the moves end.</summary>
    public static WindowScript Record(Driver game, Action<Driver> moves)
    {
        List<string> lines = [];
        var seen = game.LogLines.Count;
        game.Touched = touch =>
        {
            Shown();
            lines.Add(touch);
        };
        try
        {
            moves(game);
        }
        finally
        {
            game.Touched = null;
        }

        Shown();
        return new WindowScript(lines);

        void Shown()
        {
            for (; seen < game.LogLines.Count; seen++)
            {
                if (Landmark(game.LogLines[seen]) is { } landmark)
                {
                    lines.Add($"await {landmark}");
                }
            }
        }
    }

    /// <summary>
    /// The part of a log line that a script waits for: a scene or popup that shows, or the last popup gone, after which what it
    /// covered can be touched.
    /// </summary>
    public static string? Landmark(string line)
    {
        const string Showing = "Showing the ", Gone = "We close last popup";
        var at = line.IndexOf(Showing, StringComparison.Ordinal);
        return at >= 0 ? line[at..] : line.EndsWith(Gone, StringComparison.Ordinal) ? Gone : null;
    }

    /// <summary>Made of touches alone.</summary>
    public static WindowScript Of(params string[] touches) => new([.. touches]);

    /// <summary>Runs of touches, each with the lines that it must lead to.</summary>
    public IEnumerable<(List<string> Touches, List<string> Awaited)> Runs()
    {
        List<string> touches = [], awaited = [];
        foreach (var line in Lines)
        {
            if (line.StartsWith("await ", StringComparison.Ordinal))
            {
                awaited.Add(line["await ".Length..]);
                continue;
            }

            if (awaited.Count > 0)
            {
                yield return (touches, awaited);
                (touches, awaited) = ([], []);
            }

            touches.Add(line);
        }

        if (touches.Count + awaited.Count > 0)
        {
            yield return (touches, awaited);
        }
    }
}
