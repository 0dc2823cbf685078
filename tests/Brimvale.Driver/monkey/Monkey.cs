namespace Brimvale.Testing;

/// <summary>Taps, drags and types at random. It fails on an exception, and when no tap can lead anywhere any more.</summary>
public sealed class Monkey(Driver game, int seed, Saboteur? saboteur = null)
{
    private const int StepsKept = 25;

    // Longer than any stretch that takes no input: a fight that cannot be skipped, a video, a reveal.
    private const double LongestWait = 400;

    // So many steps without a change of scene or popup count as a trap.
    private const int MostStepsInOnePlace = 1200;

    private static readonly string[] Words =
    [
        "", " ", "Ulf", "Ragnhild", "Halvard", "42", "-1", "ulf@example.org", "secret-123", "<b><color=red>loud", "Привет 😉", "שלום",
        "../../x", new('W', 300),
    ];

    private readonly Random random = new(seed);
    private readonly Queue<string> steps = new();
    private readonly Dictionary<string, int> touched = [];
    private (object? Scene, object? Popup, int Steps) place;

    /// <summary>The most recent steps, oldest first.</summary>
    public IEnumerable<string> LastSteps => steps;

    /// <summary>The scenes and popups that it has been in.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>Takes one step.</summary>
    public void Step()
    {
        List<(Node Node, Vector2 Point)> controls = [];
        for (var end = game.Stage.Time + LongestWait; (controls = Controls()).Count == 0; game.Frames(10))
        {
            saboteur?.Step();
            if (game.Stage.Time > end)
            {
                throw game.Failure("Nothing can be tapped any more");
            }
        }

        var where = game.TopPopup?.GetType().Name ?? game.SceneName;
        Visited.Add(where);
        NoteProgress();
        saboteur?.Step();
        var roll = random.Next(100);
        if (roll < 80)
        {
            Touch(where, controls);
        }
        else if (roll < 91)
        {
            Drag(where, random.Next(2) == 0 ? Pick(controls).Point : AnyPoint(), random.Next(2) == 0 ? Pick(controls).Point : AnyPoint());
        }
        else if (roll < 98)
        {
            var point = AnyPoint();
            Note($"{where}: tap at {point}");
            game.TapAt(point, settle: false);
        }
        else
        {
            var seconds = random.Next(2, 20);
            Note($"{where}: wait {seconds} s");
            game.Pass(seconds);
        }

        // Often the next tap comes while the last one's popup or scene is still on its way.
        game.Frames(random.Next(3) == 0 ? random.Next(4) : random.Next(10, 50));
    }

    private static string Describe(Node node) =>
        $"{node.FindAbove<View>()?.GetType().Name}/{node.NodeName ?? node.Tag ?? node.Find<Label>()?.Tag ?? node.GetType().Name}";

    private List<(Node Node, Vector2 Point)> Controls() =>
    [
        .. game.Stage.Root.Walk().Where(Driver.IsControl).Select(node => (Node: node, Point: game.TouchPoint(node)))
            .Where(it => it.Point != null).Select(it => (it.Node, it.Point!.Value)),
    ];

    private void NoteProgress()
    {
        var (scene, popup) = (game.Stage.Scenes.Top, game.TopPopup);
        place = (scene, popup, place.Scene == scene && place.Popup == popup ? place.Steps + 1 : 0);
        if (place.Steps > MostStepsInOnePlace)
        {
            throw game.Failure("No tap leads away from here");
        }
    }

    private void Touch(string where, List<(Node Node, Vector2 Point)> controls)
    {
        // The less often a kind of control has been tapped, the likelier it is; else long lists would drown out the rest.
        var kinds = controls.GroupBy(control => $"{where}: {Describe(control.Node)}").ToList();
        var kind = kinds.MinBy(it => (touched.GetValueOrDefault(it.Key) + 4) * random.NextDouble())!;
        touched[kind.Key] = touched.GetValueOrDefault(kind.Key) + 1;
        Note(kind.Key);
        game.TapAt(Pick([.. kind]).Point, settle: false);
        if (game.Stage.Input.Focus != null)
        {
            var text = Pick([.. Words]);
            Note($"type \"{text[..Math.Min(20, text.Length)]}\"");
            game.Stage.Input.PostKey(Key.SelectAll);
            game.Stage.Input.PostText(text);
            game.Stage.Input.PostKey(Pick([.. Enum.GetValues<Key>()]));
        }
    }

    private void Drag(string where, Vector2 from, Vector2 to)
    {
        Note($"{where}: drag from {from} to {to}");
        game.Stage.Input.PostPress(from);
        for (var i = 1; i <= 5; i++)
        {
            game.Frames().Stage.Input.PostMove(Vector2.Lerp(from, to, i / 5f));
        }

        game.Frames().Stage.Input.PostRelease(to);
    }

    private Vector2 AnyPoint() => new(random.Next((int)Stage.CanvasSize.X), random.Next((int)Stage.CanvasSize.Y));

    private T Pick<T>(List<T> items) => items[random.Next(items.Count)];

    private void Note(string step)
    {
        steps.Enqueue(step);
        if (steps.Count > StepsKept)
        {
            steps.Dequeue();
        }
    }
}
