/// <summary>One hero's place in the <see cref="CardSelection"/>.</summary>
public sealed class CardBlock(CardSelection MainScript, string way, string saying) : View
{
    private const float EmissionRate = 70;

    public Button ConfirmButton = null!;
    public ParticleEmitter Particles = null!;
    public CardView? ShowingCard;
    public Label WayText = null!;

    private Button col = null!;

    public bool Selected { get; private set; }

    public void Show(CardView card) => ShowingCard = col.Add(card);

    protected override Node Layout() =>
        Kit.Column(76,
            Kit.Stack(
                new ParticleEmitter(global::Particles.Sparkle with { Rate = 0, Prewarm = false }).Fill().Margin(-130).As(out Particles),
                Kit.Tappable(Tapped).Named(way).As(out col)).Height(574),
            Kit.Column(12,
                Kit.Stack(
                    Kit.Heading(way).Wrapping().As(out WayText),
                    Kit.Button("Choose").Hidden().As(out ConfirmButton)).Height(140),
                Kit.Body(saying, Theme.SmallSize).With(text => text.TextAlign = Anchor.Top).Height(220)))
            .Width(410);

    /// <summary>
    /// All places listen to the same signal, the tapped one included, so one tap resets the whole
    /// row.
    /// </summary>
    protected override void OnStart() => MainScript.CardChoosingClick.Add(this, Reset);

    private void Reset()
    {
        // Drops delays still pending from an earlier tap, or a confirm button could appear on a
        // place that is no longer chosen.
        StopAllRoutines();
        (Selected, WayText.Active, ConfirmButton.Active, Particles.Rate) = (false, true, false, 0);
        Zoom(CardSelection.CardNormalScale);
        // Taps are refused until the card is back at normal size, 0.25 seconds later.
        col.Interactable = false;
        After(CardSelection.ZoomDuration, () => col.Interactable = true);
    }

    private void Tapped()
    {
        MainScript.SifBlock.Active = false;
        // A second tap on the chosen place only hides the speaker.
        if (Selected)
        {
            return;
        }

        // Has to come before the state is set: the signal runs Reset on this place too, which
        // would undo the choice.
        MainScript.CardChoosingClick.Raise();
        (Selected, WayText.Active, Particles.Rate) = (true, false, EmissionRate);
        Particles.Play();
        Zoom(CardSelection.CardZoomScale);
        After(CardSelection.ZoomDuration, () => ConfirmButton.Active = true);
    }

    private void Zoom(float scale)
    {
        // Ends a zoom still under way, so that two do not pull at the scale together. Before Show
        // there is no card, and nothing happens.
        ShowingCard?.KillTweens();
        ShowingCard?.ScaleTo(scale, CardSelection.ZoomDuration);
    }
}
