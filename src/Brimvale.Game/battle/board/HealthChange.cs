/// <summary>The number that floats up from a squad when its health changes.</summary>
public sealed class HealthChange : Label
{
    private Sequence? floating;

    public HealthChange(float size)
    {
        (FontSize, Bold, Outline, Alpha) = (size, true, Theme.Ink, 0);
        this.On(Anchor.Center);
    }

    /// <summary>The colour of a health value: green above its maximum, red below three tenths of it.</summary>
    public static SKColor ColorOf(Stat health) =>
        health.baseValue > health.maxValue ? Theme.Good : health.baseValue * 10L < health.maxValue * 3L ? Theme.Bad : Theme.White;

    /// <summary>Shows a change in place of any that is still floating. The times are seconds; it stays and fades once it has risen.</summary>
    public void Float(int change, float fadeIn, float rise, float stay, float fadeOut)
    {
        floating?.Kill();
        (Text, Color) = change switch
        {
            > 0 => (" + " + Amounts.Grouped(change), Theme.Good),
            < 0 => (Amounts.Grouped(change), Theme.Bad),
            _ => ("", Theme.White),
        };
        Position = Vector2.Zero;
        floating = Sequence()
            .Append(this.MoveYTo(-FontSize, rise)).Join(this.FadeTo(1, fadeIn))
            .Interval(stay).Append(this.FadeTo(0, fadeOut))
            .Then(() => Position = Vector2.Zero);
    }
}
