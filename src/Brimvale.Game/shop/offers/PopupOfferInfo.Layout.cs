/*
 * Builds the window that shows an offer: a picture with a timer and two paging arrows, a scrolling
 * body, and a buy button that cannot be pressed. The As(out ...) calls hand each node to a field,
 * and the populating methods then only write to those fields. ShowLot switches whole sections on
 * or off to suit the lot, while HoldStill is called only when login offers are paged.
 */
using Brimvale_Main;

public sealed partial class PopupOfferInfo
{
    /// <summary>
    /// The arrows start hidden, and PopulateWithLoginOffer alone shows them.
    /// </summary>
    public Button backButton = null!, forwardButton = null!, BuyButton = null!;
    public Label Name = null!, Description = null!, StaticRewardsText = null!, PossibleRewardsText = null!, offerLevelsText = null!;
    public RewardList StaticRewardsContent = null!, PossibleRewardsContent = null!;
    public Image Picture = null!;
    public OfferPrice price = null!;
    /// <summary>
    /// Sits in a Stack of its own, because ShowLot switches the timer's parent and not the timer.
    /// </summary>
    public TimerUI offerTimer = null!;

    /// <summary>Holds the rows of the higher tiers.</summary>
    public Node content = null!;

    private Window window = null!;
    /// <summary>
    /// Separates the description from the rewards, so it is hidden when a login offer has no lot.
    /// </summary>
    private Node divider = null!;

    // Pages differ in height. Hung from the top, the window keeps its arrows under the pointer.
    private void HoldStill() => window.Sheet.Aligned(y: Align.Start).Margin(50, 380, 50, 90);

    /// <summary>
    /// The picture starts in the line colour, and FetchPicture fades it to white once the real
    /// image is there. The price lies inside the buy button, so hiding the button hides the price
    /// too.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("", Close, Kit.Column(
            Kit.Stack(
                new Box(Theme.Well),
                new Image { Fit = ImageFit.Cover }.Tinted(Theme.Line).Clipped(28).As(out Picture),
                new ParticleEmitter(Particles.Sparkle with { Rate = 5 }),
                new Box(Theme.Rim(Tone.Gold)),
                Kit.Stack(TimerUI.Pill().As(out offerTimer)).On(Anchor.Bottom, 0, -6),
                Kit.Knob("left").On(Anchor.Left, 30).Hidden().As(out backButton),
                Kit.Knob("right").On(Anchor.Right, -30).Hidden().As(out forwardButton)).Height(660).Margin(0, 0, 0, 14),
            Kit.Scroll(Kit.Column(20,
                Kit.Body().As(out Description),
                Kit.Divider().As(out divider),
                Kit.Heading("You get").As(out StaticRewardsText),
                new RewardList().As(out StaticRewardsContent),
                Kit.Heading("You may also get").As(out PossibleRewardsText),
                new RewardList().As(out PossibleRewardsContent),
                Kit.Heading("Next levels of this offer").As(out offerLevelsText),
                Kit.Column(20).As(out content))).Grow(),
            Kit.Button(null, Tone.Green, new OfferPrice().As(out price), Kit.Label("Not on sale", Theme.SmallSize).Margin(20, 0, 0, 0))
                .With(button => button.Interactable = false).As(out BuyButton))).TitleAs(out Name).As(out window);
}
