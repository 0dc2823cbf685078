/// <summary>A bar that is filled from the left, with a text over it.</summary>
public class Meter : Box
{
    private const float Inset = 5, SmallestText = 36;

    public Meter(Tone tone, float height) : base(Theme.Pill)
    {
        Height = height;
        Add(new Node(new Box(Theme.BarFill(tone)).As(out Filling)).Margin(Inset));

        // On a thin bar the text stands over the rim rather than shrink with it.
        var size = Math.Clamp(height * 0.62f, SmallestText, Theme.BodySize);
        Add(Kit.Label("", size).Tinted(Theme.White).Margin(height * 0.4f, Math.Min(0, height - size * 1.3f) / 2).As(out Text));
        Value = 0;
    }

    public readonly Box Filling;
    public readonly Label Text;

    /// <summary>How full it is, from 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            Filling.Active = field > 0.001f;
            Filling.Anchored(Anchor.TopLeft, new Vector2(field, 1));
        }
    }

    /// <summary>The part that an amount is of a maximum; 0 when there is no maximum.</summary>
    public static float Share(double amount, double maximum) => maximum > 0 ? (float)Math.Clamp(amount / maximum, 0, 1) : 0;

    public Tween FillTo(float value, float seconds) => this.ValueTo(() => Value, it => Value = it, value, seconds);
}
