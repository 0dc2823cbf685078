/// <summary>A button, or anything else, with a counter on its top right corner that shows while it is above zero.</summary>
public class ButtonWithBower(Node? content = null) : View
{
    public Label Bower = null!;
    public ParticleEmitter ParticlesSystem = null!;
    public int value;

    /// <summary>The disc around the counter; move it where the content's corner is not.</summary>
    public Box Badge = null!;

    public Button? button => content?.Find<Button>(includeInactive: true);

    public void UpdateBower(int value)
    {
        var grew = value > this.value;
        this.value = value;
        Bower.Text = value == 0 ? "" : Amounts.Plain(value);
        Bower.Color = value > 0 ? Theme.Good : Theme.White;
        Badge.Active = Bower.Active = ParticlesSystem.Active = value > 0;
        if (grew && !Badge.IsTweening)
        {
            Badge.PunchScale(0.3f, 0.3f);
        }
    }

    // The sparkles rise around the rim and under the number, which they never hide.
    protected override Node Layout() => Kit.Stack(
        content,
        Kit.Badge().With(it => it.Style = Theme.Knob with { BorderWidth = 5, Shadow = 3 }).TextAs(out Bower)
            .Holding(new ParticleEmitter(Particles.Sparkle with { Rate = 3, Size = new(26, 50), Shape = EmitterShape.Ring }).Fill().Margin(-24)
                .As(out ParticlesSystem))
            .With(badge => ParticlesSystem.SiblingIndex = 0)
            .On(Anchor.TopRight, -20, 16).Hidden().As(out Badge));

    protected override void OnWake() => UpdateBower(value);
}
