namespace Brimvale.PracticeServer;

/// <summary>A number that grows with a level: <paramref name="Start"/> at 1, then by a step that itself grows by the bend.</summary>
public sealed record Curve(double Start, double Step = 0, double Bend = 0)
{
    public int At(int level, double factor = 1) =>
        (int)Math.Round((Start + Step * (level - 1) + Bend * (level - 1) * (level - 1)) * factor);
}
