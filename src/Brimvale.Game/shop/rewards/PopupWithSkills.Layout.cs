public partial class PopupWithSkills
{
    /// <summary>
    /// Kept so that OnStart can replace "New level!" when the news is a VIP level.
    /// </summary>
    private Label title = null!;
    private Label vipNumber = null!;
    /// <summary>
    /// levelPlace is an empty stack inside the level tile, waiting for OnStart to put LvlText into
    /// it.
    /// </summary>
    private Node emblem = null!, levelPlace = null!, levelTile = null!, vipTile = null!;

    /// <summary>
    /// Starts as a plain level-up: the level emblem is visible, while the VIP emblem, both level
    /// tiles, the rewards and the reset row are hidden. The two emblems are caught in locals and
    /// reach LevelIcon and VipIcon in the last step, which also makes the close button active. OK
    /// clicks the close button, so the opener's action has to be on that one.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("New level!", null,
                Kit.Column(36,
                    Kit.Stack(
                        Kit.Halo(700).Tinted(Theme.Gold),
                        Kit.Picture("UI/emblems/level").As(out var level).Holding(Kit.Label("", 150).Size(230, 200).Offset(0, -6).As(out LvlText)),
                        Kit.Picture("UI/emblems/vip").Hidden().As(out var vip)).Size(900, 480).As(out emblem),
                    new Grid(2, 24,
                        vipTile = Tile("crown", "VIP", Kit.Heading().As(out vipNumber)).Hidden(),
                        levelTile = Tile("star", "Level", Kit.Stack().As(out levelPlace)).Hidden(),
                        Tile("bolt", "Energy", Counter().As(out Endurance)),
                        Tile("drop", "Mana", Counter().As(out Fatigue))),
                    Rewards = Kit.Column(Kit.Divider(), Kit.Scroll(new PrizeGrid().Padding(0, 20).As(out RewardTransform)).Grow()).Grow().Hidden(),
                    Reset = Kit.Row().Centered().Hidden(),
                    Kit.Button("OK", () => CloseButton.Click()).As(out okButton)))
            .TitleAs(out title).CloseAs(out CloseButton).Celebrating()
            .With(_ => (CloseButton.Active, LevelIcon, VipIcon) = (true, level, vip));

    // The opener has chosen the emblem by now. A new VIP level is told by its number; the player's level, which the popup always
    // shows, stands apart under its own name so that it is not read as the VIP level.
    protected override void OnStart()
    {
        // For an ordinary level nothing changes here: the title stays and both tiles remain
        // hidden.
        if (VipIcon.Active)
        {
            (title.Text, levelTile.Active, vipTile.Active) = (GameController.GetTranslate("New VIP level!"), true, true);
            // This is the base value of the stat, without what modifiers add.
            vipNumber.Text = Amounts.Plain(Player.instance.namedStats.BaseOf("VIP"));
            (LvlText.FontSize, LvlText.Width, LvlText.Height, LvlText.Position) = (Theme.HeadingSize, null, null, default);
            // The label itself goes into the tile, not a copy, so the text set in OnEnable shows
            // there. Its large size and offset, made for the emblem, are cleared first.
            levelPlace.Add(LvlText);
        }

        // The emblem is shrunk to a fifth first, so that it has something to grow from.
        emblem.Scaled(0.2f).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Energy and mana show their maximum, not what the player has left.
    /// </summary>
    private static StatCounterWithDelegate Counter() => new() { ShowValueFrom = StatCounterWithDelegate.StatProps.maxValue };

    private static Node Tile(string icon, string name, Node value) =>
        Kit.Panel(Kit.Row(16, Kit.Icon(icon, 100), Kit.Column(0, Kit.Label(name, Theme.SmallSize).Tinted(Theme.Muted), value)).Centered()).Grow();
}
