public partial class PopupUseItem
{
    /// <summary>
    /// Both faces are built once and shared, so OnUpdate only swaps a reference and makes no new
    /// style.
    /// </summary>
    private static readonly BoxStyle UsableFace = Theme.Button(Tone.Green), UnusableFace = Theme.Button(Tone.Slate);

    private Label title = null!;
    /// <summary>
    /// The box found inside the use button. Layout must have filled it before OnUpdate runs.
    /// </summary>
    private Box buttonFace = null!;

    /// <summary>
    /// The As(out ...) calls fill the fields that Show and AskPrice write to, so a popup can be
    /// populated only after this has run. The caption and the price share one button: the price
    /// starts hidden, and AskPrice swaps the two.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("", Close,
                Kit.Column(44,
                    Kit.Stack(
                        Kit.Halo(640).Tinted(Theme.Gold),
                        new RewardIconUI(360).As(out icon),
                        PS_StaminaBottle = Bubbles(Theme.Gold),
                        PS_ManaBottle = Bubbles(Theme.Blue)).Height(420).As(out ItemPosition),
                    Kit.Body("", 48).As(out Message),
                    TimerUI.Pill().As(out Timer),
                    Kit.Divider(),
                    Kit.Button(null, Tone.Green,
                            Kit.Label("Use", 52).Tinted(Theme.White).As(out buttonText),
                            IndicatingBar.Inline(52).Long().Inked(Theme.White).Hidden().As(out BuyPrice))
                        .With(button => (button.GreysOut, buttonFace) = (false, button.Find<Box>()!)).As(out UseButton)))
            .TitleAs(out title).CloseAs(out ExitButton);

    // Callers may switch the button themselves. It darkens instead of greying, so that a red price stays red.
    protected override void OnUpdate() => buttonFace.Style = UseButton.Interactable ? UsableFace : UnusableFace;

    /// <summary>
    /// Start and end colour are the same, so a bubble keeps its hue. Both emitters start hidden,
    /// and Show turns one on by comparing the item's type.
    /// </summary>
    private static ParticleEmitter Bubbles(SKColor color) =>
        new ParticleEmitter(Particles.Embers with { Color = color, EndColor = color, Life = new(1, 2) })
            .Size(460, 260).On(Anchor.Center, 0, 70).Hidden();
}
