public sealed partial class PopupPetInBarracks
{
    /// <summary>
    /// The row is built with this many icons, and PopulateWithInfo only switches them on or off, so
    /// a rarity above 6 would still show six stars.
    /// </summary>
    private const int MostStars = 6;

    public Image fractionIcon = null!;
    public Label nameText = null!, fractionText = null!, abilityText = null!;
    public Node starsPanel = null!, info = null!, comboInfoContent = null!, shardsForCreateTransform = null!;
    public TabController tabs = null!;
    public UpgradeCard upgradeManager = null!;
    public MergingManager mergingManager = null!;
    public TabWithIcon infoButton = null!, upgradeButton = null!, evolveButton = null!;
    public Button createButton = null!, buyButton = null!;

    /// <summary>
    /// The popup's own glade, whose platform serves until a caller sets another through
    /// bossPlatform.
    /// </summary>
    private PetStage stage = null!;
    /// <summary>
    /// The foot of the info page with the shard bars and both buttons. ShowCreation hides it as a
    /// whole once the player owns a card of this type.
    /// </summary>
    private Node creation = null!;
    private Label levelText = null!, attackText = null!, healthText = null!, abilityName = null!, story = null!;

    /// <summary>
    /// The glade comes first in the stack and so lies behind the column. The upper part of the
    /// column is exactly as high as the glade's platform reaches, and carries the
    /// RotationController, so the tabs take only the height below it. The controller is given the
    /// popup and not a platform, because bossPlatform can be replaced after the layout has been
    /// built.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        new PetStage().As(out stage),
        Kit.Column(0,
            Kit.Stack(
                Kit.Ribbon().TextAs(out nameText).Pin(Anchor.Top, 0, 40),
                Kit.Row(4, [.. Enumerable.Range(0, MostStars).Select(_ => Kit.Icon("star", 76))]).Pin(Anchor.Top, 0, 206).As(out starsPanel),
                Kit.Pill(Kit.Icon(64).As(out fractionIcon), Kit.Label().As(out fractionText)).Pin(Anchor.BottomLeft, 40, -24),
                Kit.CloseButton(Close).Pin(Anchor.TopRight, -40, 56))
                .Height(PetStage.Bottom).Solid().Named("Turntable").With(new RotationController(this)),
            new Box(Theme.Window, new TabController(
                    (new TabWithIcon("Info").As(out infoButton), InfoPage().As(out info)),
                    (new TabWithIcon("Upgrade").As(out upgradeButton), new UpgradeCard().As(out upgradeManager)),
                    (new TabWithIcon("Evolution").As(out evolveButton), new MergingManager().As(out mergingManager))).As(out tabs))
                .Padding(50).Margin(30, 10, 30, 40).Grow())).Solid();

    /// <summary>
    /// The creation part stands outside the scroll, so a long story can't push its buttons out of
    /// reach. The Buy button sits in a stack of its own because ShowCreation sets two conditions
    /// apart: one on the button and one on its parent. Its action reads the card when it is tapped,
    /// and so offers the pet that was filled in last.
    /// </summary>
    private Node InfoPage() => Kit.Column(
        Kit.Row(
            Kit.Pill(Kit.Caption("Level"), Kit.Label().As(out levelText)).MinSize(250, 80),
            ArmyParts.Figure("sword", out attackText),
            ArmyParts.Figure("heart", out healthText)).Centered(),
        Kit.Scroll(Kit.Column(
            Kit.Panel(Kit.Column(8, Kit.Caption("Ability"), Kit.Heading().As(out abilityName), Kit.Body().As(out abilityText))),
            Kit.Column().As(out comboInfoContent),
            Kit.Divider(),
            Kit.Body().Tinted(Theme.Muted).Margin(30, 0).As(out story))).Grow(),
        Kit.Column(
            Kit.Column().As(out shardsForCreateTransform),
            Kit.Row(
                Kit.Button("Create", Create).As(out createButton),
                Kit.Stack(Kit.Button("Buy", () => Acquiring.OfferToBuy(card, parentScene), Tone.Violet).As(out buyButton)))
                .Centered()).As(out creation));
}
