namespace Brimvale.Engine;

/// <summary>Where something sits along one axis of the room it has.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>Room on the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The left and top room.</summary>
    public Vector2 TopLeft => new(Left, Top);

    /// <summary>The room of both sides on each axis.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>The nine named points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}

internal static class Geometry
{
    /// <summary>The part of the spare room that lies before the aligned thing.</summary>
    public static float Share(this Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
