public sealed partial class MergingManager
{
    public Label maxLevelBefore = null!, maxLevelAfter = null!, speedBefore = null!, speedAfter = null!;
    /// <summary>
    /// The row around currentLevelText is shown and hidden through the label's Parent, so the label
    /// has to stay a direct child of that row.
    /// </summary>
    public Label currentLevelText = null!, UnAvailableText = null!;
    public Image evolutionBefore = null!, evolutionAfter = null!;
    public Button UpgradeButton = null!;

    /// <summary>Holds the icons of the needed resources.</summary>
    public Node Slot = null!;

    /// <summary>
    /// The level row starts hidden, and only PopulateWithPetInfo shows it; a card with a view has
    /// its level marked on that view instead. Slot is empty until CheckStatsAndResources fills it.
    /// </summary>
    protected override Node Layout() => Kit.Column(20,
        Kit.Row(12,
            Tier(Theme.Panel, out evolutionBefore, out maxLevelBefore, out speedBefore),
            Kit.Icon("right", 90),
            Tier(Theme.MarkedPanel, out evolutionAfter, out maxLevelAfter, out speedAfter)),
        Kit.Scroll(new Grid(2, 16) { Justify = Align.Center }.As(out Slot)).Grow(),
        Kit.Row(16, Kit.Caption("Level"), Kit.Label().As(out currentLevelText)).Centered().Hidden(),
        Kit.Body("", Theme.SmallSize).Tinted(Theme.Bad).As(out UnAvailableText),
        Kit.Button("Evolve", tone: Tone.Violet).As(out UpgradeButton));

    /// <summary>
    /// Builds both sides alike and hands their parts out for Show to fill. The level cap takes
    /// markup because Show wraps a raised cap in a colour tag.
    /// </summary>
    private static Box Tier(BoxStyle style, out Image pips, out Label maxLevel, out Label speed) =>
        new Box(style, Kit.Column(10,
            new Image().Height(84).As(out pips),
            Kit.Label().WithMarkup().As(out maxLevel),
            Kit.Row(14, Kit.Label("Speed"), Kit.Label().As(out speed)).Centered())).Padding(24).Grow();
}
