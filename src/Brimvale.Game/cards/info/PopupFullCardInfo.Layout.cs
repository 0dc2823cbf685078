/*
 * Builds the card popup's node tree and hands its parts to fields through As, for the rest of the
 * class to fill and switch. Layout stacks the window, with a showcase above five tabs, beneath the
 * layers that the evolution celebration uses. The info and combo pages are filled by LoadCardInfo
 * and LoadAbilityInfo, while the other three pages are views of their own. The tree must stand
 * before the constructor body runs, since that hooks up the tabs and passes WowEffect to two
 * pages.
 */
using Vantrel.GUI;

public sealed partial class PopupFullCardInfo
{
    /// <summary>
    /// LoadCardInfo shows the stars whose place is below the card's rarity, so rarity 4 leaves four
    /// of the six on. A rarity above this number would show no more stars.
    /// </summary>
    private const int MostStars = 6;

    /// <summary>
    /// The null! initializers run before the base constructor, so they can't wipe out what Layout
    /// assigns before this class's constructor body uses it.
    /// </summary>
    public TabController tabController = null!;
    public TabWithIcon infoButton = null!, ComboButton = null!, UpgradeButton = null!, MergeButton = null!, DisenchantButton = null!;
    public UpgradeCard Upgrade = null!;
    public MergingManager Merge = null!;
    public PopupDisenchant Disenchant = null!;
    public Node Info = null!, CardPosition = null!, AbilityInfoContent = null!, starsPanel = null!;

    /// <summary>The panel that shows the shards of a card which the player lacks.</summary>
    public Node AbilitiesPanel = null!;

    public Node shardsForCreateTransform = null!;
    public Label nameText = null!, fractionText = null!, skillName = null!, skillText = null!, descriptionText = null!;
    public Image fractionIcon = null!;
    public Button createCardButton = null!, buyCardButton = null!, closeButton = null!;
    public ParticleEmitter WowEffect = null!;

    private readonly AudioSource sound = new();
    private Node curtain = null!, spotlight = null!, banner = null!, flash = null!;

    /// <summary>
    /// The order matters: spotlight follows curtain, so a card moved into it lies over the darkened
    /// window, and flash comes last to cover both.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.TallWindow("", Close, Kit.Column(
            Showcase(),
            new TabController(
                (Tab("Info", "info").As(out infoButton), InfoPage().As(out Info)),
                (Tab("Combo", "people").As(out ComboButton), Kit.Scroll(Kit.Column().As(out AbilityInfoContent), "This card is in no combo.")),
                (Tab("Upgrade", "up").As(out UpgradeButton), new UpgradeCard().As(out Upgrade)),
                (Tab("Evolution", "star").As(out MergeButton), new MergingManager().As(out Merge)),
                (Tab("Dust", "trash").As(out DisenchantButton), new PopupDisenchant().As(out Disenchant))).Grow().As(out tabController)))
            .TitleAs(out nameText).CloseAs(out closeButton),
        Kit.Stack(
            new Box(Theme.Backdrop),
            new Box(Theme.Backdrop),
            PopupFindCard.Radiance(),
            Kit.Ribbon("Evolved!").On(Anchor.Center, 0, -860).As(out banner)).Solid().Hidden().As(out curtain),
        new Node().As(out spotlight),
        new Box(new BoxStyle(Theme.White)).Faded(0).As(out flash)).With(sound);

    private static TabWithIcon Tab(string title, string icon) => new(title, icon) { GreysOut = true };

    /// <summary>
    /// CardPosition and WowEffect share one size and anchor, so the burst surrounds the card. It
    /// doesn't play on being shown; the upgrade and evolution pages are given the emitter.
    /// </summary>
    private Node Showcase() => Kit.Stack(
        Kit.Halo(1250).Faded(0.6f),
        Kit.Column(10, Kit.Icon(170).As(out fractionIcon), Kit.Label().As(out fractionText)).Width(290).Pin(Anchor.Left),
        Kit.Column(10,
            new Grid(3, 4, [.. Enumerable.Range(0, MostStars).Select(_ => Kit.Picture("CardFrame/star").Size(82))]) { Justify = Align.Center }
                .Margin(18, 0).As(out starsPanel),
            Kit.Label("Rarity")).Width(290).Pin(Anchor.Right),
        new Node().Size(610, 854).On(Anchor.Center).As(out CardPosition),
        new ParticleEmitter(Particles.Burst with { Shape = EmitterShape.Ring, Burst = 70 }) { PlaysWhenShown = false }
            .Size(610, 854).On(Anchor.Center).As(out WowEffect)).Height(920);

    /// <summary>
    /// ShowCreation hides AbilitiesPanel and the Create button when the card needs nothing, and Buy
    /// shows only for a card with a source.
    /// </summary>
    private Node InfoPage() => Kit.Column(
        Kit.Scroll(Kit.Column(
            Kit.Panel(Kit.Column().As(out shardsForCreateTransform)).As(out AbilitiesPanel),
            Kit.Panel(Kit.Column(8,
                Kit.Caption("Ability"),
                Kit.Heading().As(out skillName),
                Kit.Body().As(out skillText))),
            Kit.Divider(),
            Kit.Body().Tinted(Theme.Muted).Margin(30, 0).As(out descriptionText))).Grow(),
        Kit.Row(
            Kit.Button("Create", Create).As(out createCardButton),
            Kit.Button("Buy", Buy, Tone.Violet).As(out buyCardButton)).Centered());
}
