namespace Brimvale.Engine;

/// <summary>
/// Labels that show their text at one size: the largest at which each of them fits, as the titles of a row of tabs do, so
/// that a long title does not leave its neighbours larger.
/// </summary>
public sealed class TextGroup
{
    internal List<Label> Members { get; } = [];

    /// <summary>Puts labels into the group.</summary>
    public TextGroup With(IEnumerable<Label> labels)
    {
        foreach (var label in labels)
        {
            label.Group = this;
        }

        return this;
    }

    /// <summary>The size that all of them fit at, of those on show that have a text.</summary>
    internal float? Smallest()
    {
        float? smallest = null;
        foreach (var label in Members)
        {
            if (label is { IsLive: true, Text.Length: > 0 } && label.SizeAlone is var size && (smallest == null || size < smallest))
            {
                smallest = size;
            }
        }

        return smallest;
    }

    // A member whose text or room changed may change the size of all.
    internal void Refresh()
    {
        foreach (var label in Members)
        {
            label.DropBlobs();
        }
    }
}
