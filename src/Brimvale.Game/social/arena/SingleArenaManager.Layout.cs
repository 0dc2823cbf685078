public partial class SingleArenaManager
{
    /// <summary>
    /// Kept so that CheckBonuses can grey it while berserk mode is off.
    /// </summary>
    private Image berserkIcon = null!;
    /// <summary>
    /// The part of the reward panel without the gift button; ShowNearestReward hides it when there
    /// is no next reward, and the button to all rewards stays.
    /// </summary>
    private Node nearestReward = null!;
    private Meter progress = null!;

    /// <summary>
    /// The place tile is the one standing that can be tapped, which its ActiveTab style sets apart;
    /// it opens the leaderboard. The bottom padding leaves StripHeight + 10 free for the chat,
    /// which OnEnable shows.
    /// </summary>
    protected override Node Layout() => Kit.Column(20,
        Kit.Row(
            Kit.Title().Tinted(Theme.Gold).Left().Grow().As(out ArenaName),
            TimerUI.Pill().As(out ArenaRemainingTime),
            Kit.Knob("home", OnHomeClick, 120)).Margin(14, 0),
        Kit.Row(14,
            Tile("Power", "power", out PowerCounter).Grow(),
            Kit.Tappable(OpenLeaderboard, Tile("Place", "cup", out PlaceCounter).With(tile => tile.Style = Theme.ActiveTab)).Grow(),
            Tile("Wins", "swords", out WinsCounter).Grow(),
            Tile("Losses", "skull", out LoosesCounter).Grow()).Margin(14, 0),
        NextReward().Margin(14, 0),
        Bonuses().Margin(14, 0),
        Kit.Well(Kit.Row(
            Kit.Heading("Opponents").Left().Grow(),
            IndicatingBar.Pill(240).As(out ItemCounter),
            Kit.Button(OnRefreshClick, Tone.Blue, Kit.Icon("refresh", 60), Kit.Label("New opponents", Theme.SmallSize).Tinted(Theme.White))
                .MinSize(400, Theme.TapSize).As(out RefreshButton))).Padding(28, 12, 14, 12).Margin(14, 0),
        Kit.Scroll(Kit.Column(18).As(out EnemyScrollBar), empty: "Nobody is waiting for a fight here.", emptyIcon: "swords").Grow())
        .Padding(26, 22, 26, ChatMiniUI.StripHeight + 10);

    /// <summary>
    /// Hands the counter out through the parameter, so PopulateWithInfo can bind it to a stat later
    /// while the caller still styles the returned Box.
    /// </summary>
    private static Box Tile(string title, string icon, out IndicatingBar counter) =>
        Kit.Panel(Kit.Column(2, Kit.Label(title, Theme.SmallSize), IndicatingBar.Inline(54).Long().WithIcon(icon).As(out counter)))
            .Padding(12, 14);

    /// <summary>
    /// The icon is the picture whose Material shows whether the bonus is on. The node under the
    /// title gets a fixed height of 52, so a tile without a countdown, such as Restore with its
    /// empty Node, keeps the same room.
    /// </summary>
    private static Button Bonus(string picture, Label title, Action action, out Image icon, Node under) =>
        new Button(action, Kit.Panel(
            Kit.Column(4, Kit.Picture("UI/arena/" + picture).Height(140).As(out icon), title, Kit.Stack(under).Height(52)))
            .Padding(12, 14)).Grow();

    /// <summary>
    /// The reward list and the "Every reward is reached!" line lie in one Stack 476 wide;
    /// ShowNearestReward shows one of them at a time, so the row keeps its width.
    /// </summary>
    private Box NextReward() => Kit.Panel(Kit.Row(
        Kit.Stack(Kit.Row(
            Kit.Column(10,
                Kit.Label("Next reward", Theme.SmallSize).Left(),
                Kit.Row(10, Kit.Bar(Tone.Gold, 44).Grow().As(out progress), Kit.Icon("power", 56), Kit.Heading().As(out NearestCount))).Grow(),
            Kit.Stack(
                new RewardList(150, Align.End, 12).As(out NearestRewardContent),
                Kit.Body("Every reward is reached!", Theme.SmallSize).Tinted(Theme.Good).Hidden().As(out NearesCollected)).Width(476))
            .As(out nearestReward)).Grow(),
        Kit.Knob("gift", "Rewards", OpenRewards, 130).As(out AllRewardsButton)
            .Holding(Kit.Badge("!").On(Anchor.TopRight, -30, 18).Hidden().As(out rewardBower)))).Padding(28, 16);

    /// <summary>
    /// Restore has no countdown and no lit state, so its icon is discarded. The berserk caption is
    /// empty until CheckBonuses names it.
    /// </summary>
    private Row Bonuses() => Kit.Row(14,
        Bonus("blessing", Kit.Label("Blessing", Theme.SmallSize), AddBlessButtonOnClick, out blessIcon,
            new TimerUI(Kit.Caption()).As(out BlessedTimerUI)),
        Bonus("series", Kit.Label("Series", Theme.SmallSize), AddSeriaBonusButtonOnClick, out bonusIcon,
            new TimerUI(Kit.Caption()).As(out ArenaBonusTimerUi)),
        Bonus("restore", Kit.Label("Restore", Theme.SmallSize), RestoreBonusButtonOnClick, out _, new Node()),
        // The help sits on the corner of the switch, as a part of it that takes its own taps.
        Bonus("berserk", Kit.Label("", Theme.SmallSize).As(out berserkModText), SwitchMode, out berserkIcon,
                Kit.Label().Tinted(Theme.Gold).As(out berserkModifierText)).As(out berserkButton)
            .Holding(Kit.Tappable(BerserkInfoButtonOnClick,
                Kit.Slot(72, Kit.Icon("help", 52)).With(disc => disc.Style = Theme.Knob with { BorderWidth = 4 }))
                .Size(Theme.TapSize).Pin(Anchor.TopRight, 8, -8).Named("help")).Grow());
}
