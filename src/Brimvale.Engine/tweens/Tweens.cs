namespace Brimvale.Engine;

/// <summary>The tweens that nodes offer. Places are values of <see cref="Node.Position"/> unless the name says otherwise.</summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="show"/> with the eased progress from 0 to 1.</summary>
    public static Tween Animate(this Behaviour target, float seconds, Action<float> show) => new ValueTween(target, seconds, () => show);

    /// <summary>Moves any number from what it is when the tween begins.</summary>
    public static Tween ValueTo(this Behaviour target, Func<float> get, Action<float> set, float to, float seconds) =>
        From(target, get, seconds, (from, t) => set(float.Lerp(from, to, t)));

    /// <summary>Fades to an opacity.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) => node.ValueTo(() => node.Alpha, a => node.Alpha = a, alpha, seconds);

    /// <summary>Blends to a colour.</summary>
    public static Tween ColorTo(this Graphic node, SKColor to, float seconds) =>
        From(node, () => node.Color, seconds, (from, t) => node.Color = from.Mix(to, t));

    /// <summary>Moves in a straight line.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        From(node, () => node.Position, seconds, (from, t) => node.Position = Vector2.Lerp(from, to, t));

    /// <summary>Moves sideways only.</summary>
    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        node.ValueTo(() => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds);

    /// <summary>Moves up or down only.</summary>
    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        node.ValueTo(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds);

    /// <summary>Moves the pivot to a point of the canvas.</summary>
    public static Tween FlyTo(this Node node, Vector2 world, float seconds) =>
        From(node, () => (node.Position, To: node.PositionFor(world)), seconds, (way, t) => node.Position = Vector2.Lerp(way.Position, way.To, t));

    /// <summary>Moves in arcs of the given height.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float seconds, float power = 200, int jumps = 1) =>
        From(node, () => node.Position, seconds, (from, t) =>
        {
            var arc = t * jumps % 1;
            node.Position = Vector2.Lerp(from, to, t) - new Vector2(0, power * 4 * arc * (1 - arc));
        }).Eased(Ease.Linear);

    /// <summary>Moves while circling the straight way, widest in the middle.</summary>
    public static Tween SpiralTo(this Node node, Vector2 to, float seconds, float radius = 120, float turns = 2) =>
        From(node, () => node.Position, seconds, (from, t) =>
        {
            var (sin, cos) = MathF.SinCos(t * turns * MathF.Tau);
            node.Position = Vector2.Lerp(from, to, t) + new Vector2(cos, sin) * radius * 4 * t * (1 - t);
        });

    /// <summary>Scales evenly.</summary>
    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Scales each axis.</summary>
    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        From(node, () => node.Scale, seconds, (from, t) => node.Scale = Vector2.Lerp(from, to, t));

    /// <summary>Turns to an angle.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.ValueTo(() => node.Rotation, value => node.Rotation = value, degrees, seconds);

    /// <summary>Springs the scale out by an amount and back. Elasticity is how far it swings to the other side.</summary>
    public static Tween PunchScale(this Node node, float amount, float seconds, int vibrations = 1, float elasticity = 1) =>
        From(node, () => node.Scale, seconds, (from, t) => node.Scale = from + new Vector2(amount * Punch(t, vibrations, elasticity)))
            .Eased(Ease.Linear);

    /// <summary>Springs the place out by an amount and back.</summary>
    public static Tween PunchPosition(this Node node, Vector2 amount, float seconds, int vibrations = 1, float elasticity = 1) =>
        From(node, () => node.Position, seconds, (from, t) => node.Position = from + amount * Punch(t, vibrations, elasticity))
            .Eased(Ease.Linear);

    /// <summary>Shakes the place, fading out.</summary>
    public static Tween ShakePosition(this Node node, float strength, float seconds, int vibrations = 10) =>
        From(node, () => node.Position, seconds, (from, t) =>
            node.Position = from + strength * new Vector2(Shake(t, vibrations), Shake(t, vibrations * 0.73f))).Eased(Ease.Linear);

    /// <summary>Shakes the angle, fading out.</summary>
    public static Tween ShakeRotation(this Node node, float degrees, float seconds, int vibrations = 10) =>
        From(node, () => node.Rotation, seconds, (from, t) => node.Rotation = from + degrees * Shake(t, vibrations)).Eased(Ease.Linear);

    /// <summary>Types a text out letter by letter. The label has its final size from the start.</summary>
    public static Tween TypeText(this Label label, string text, float seconds) =>
        From(label, () => label.Text = text, seconds, (_, t) => label.Revealed = t).Eased(Ease.Linear);

    /// <summary>Settles on a text from left to right, showing random digits where it has not settled yet.</summary>
    public static Tween ScrambleText(this Label label, string text, float seconds) => label.Animate(seconds, t =>
        label.Text = string.Concat(text.Select((c, i) => i < t * text.Length || !char.IsAsciiDigit(c) ? c : (char)('0' + label.Stage.Random.Next(10)))));

    /// <summary>The colour that lies a part of the way to another.</summary>
    public static SKColor Mix(this SKColor from, SKColor to, float t)
    {
        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));

        byte Channel(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, 255);
    }

    private static ValueTween From<T>(Behaviour target, Func<T> read, float seconds, Action<T, float> show) => new(target, seconds, () =>
    {
        var from = read();
        return t => show(from, t);
    });

    private static float Punch(float t, int vibrations, float elasticity)
    {
        var swing = t >= 1 ? 0 : MathF.Sin(t * MathF.PI * Math.Max(1, vibrations)) * Math.Min(1, 2 * (1 - t));
        return swing < 0 ? swing * elasticity : swing;
    }

    private static float Shake(float t, float vibrations) => MathF.Sin(t * vibrations * MathF.PI) * (1 - t);
}
