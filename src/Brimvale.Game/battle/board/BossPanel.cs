/// <summary>A boss's name, attack, health and keywords, across the top of the board.</summary>
public sealed class BossPanel : View
{
    /// <summary>
    /// BossSquad writes these: PrepareForBattle sets the starting values, and its health listener
    /// keeps the text and the bar in step afterwards.
    /// </summary>
    public Label BossName = null!, HealthText = null!, AttackText = null!;
    public Meter HealthBar = null!;
    public KeywordGrid EffectsGrid = null!;

    /// <summary>
    /// The bar and its rim share a left margin of 80 to make room for the skull. That moves their
    /// middle by 40, hence the 40 on the health text.
    /// </summary>
    protected override Node Layout() => Kit.Column(14,
        Kit.Row(Kit.Title().Left().Grow().As(out BossName), Kit.Pill(Kit.Icon("sword", 60), Kit.Label().As(out AttackText))).Margin(130, 0, 0, 0),
        Kit.Stack(
            Kit.Bar(Tone.Red, 88).Margin(80, 0, 0, 0).As(out HealthBar),
            new Box(Theme.Rim(Tone.Gold, 999)).Margin(80, 0, 0, 0),
            WholeCard.Print(56, 500).On(Anchor.Center, 40).As(out HealthText),
            new Box(Theme.Knob, Kit.Icon("skull", 100)).Size(150).On(Anchor.Left, 50)),
        new KeywordGrid(12, 92).Margin(130, 0, 0, 0).As(out EffectsGrid)).Padding(70, 50);
}
