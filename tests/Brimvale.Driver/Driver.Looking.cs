namespace Brimvale.Testing;

// What the player can see: live, not faded out, on screen and not under a popup.
public sealed partial class Driver
{
    /// <summary>The popup on top of the current scene, if any.</summary>
    public Popup? TopPopup => (Stage.Scenes.Top as BaseScene)?.currentPopup;

    /// <summary>The labels that can be read now.</summary>
    public IEnumerable<Label> VisibleLabels() => Stage.Root.FindAll<Label>().Where(label => label.Text.Length > 0 && IsVisible(label));

    /// <summary>The texts that can be read now.</summary>
    public IEnumerable<string> VisibleTexts() => VisibleLabels().Select(label => label.PlainText);

    /// <summary>Whether a text, or the translation of a key, is part of a label that can be read now.</summary>
    public bool Shows(string text) =>
        Stage.Root.FindAll<Label>().Exists(label => (label.PlainText.Contains(text) || label.PlainText.Contains(Translated(text))) && IsVisible(label));

    /// <summary>Plays until the text can be read.</summary>
    public Driver Sees(string text, double seconds = 10) => Until(() => Shows(text), seconds, $"the text \"{text}\"");

    /// <summary>Fails if the text can be read now.</summary>
    public Driver DoesNotSee(string text) => Shows(text) ? throw Failure($"\"{text}\" is on screen") : this;

    /// <summary>Plays until there is a live node or component of that kind, and returns the first.</summary>
    public T Find<T>(Func<T, bool>? where = null) where T : class
    {
        T? found = null;
        Until(() => (found = All<T>().FirstOrDefault(it => it is not Popup { IsOpen: false } && where?.Invoke(it) != false)) != null,
            what: $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Every live node or component of that kind now.</summary>
    public List<T> All<T>() where T : class => Stage.Root.FindAll<T>();

    /// <summary>Whether the middle of a node can be seen.</summary>
    public bool IsVisible(Node node)
    {
        var middle = Middle(node);
        var cover = Stage.Input.NodeAt(middle)?.FindAbove<Popup>();
        return node is { IsLive: true, WorldAlpha: > 0.5f, WorldBounds.Width: > 0 } && IsInView(node, middle) && (cover == null || node.IsWithin(cover));
    }

    private static Vector2 Middle(Node node) => new(node.WorldBounds.MidX, node.WorldBounds.MidY);

    private static bool IsInView(Node node, Vector2 point) =>
        node.Parent is not { } parent
        || ((parent.ClipRadius == null && parent.Parent != null || parent.WorldBounds.Contains(point.X, point.Y)) && IsInView(parent, point));

    private string Translated(string key) => stage.Translations.Table.ContainsKey(key) ? stage.Translations.Translate(key) : key;
}
