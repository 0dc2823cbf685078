public partial class CityScene
{
    private const float PictureWidth = 2880;

    /// <summary>
    /// Null until Layout and Buildings hand them out, so nothing may use them before the tree is
    /// built.
    /// </summary>
    public ButtonWithBower Achivements = null!, Mail = null!, DailyBonuses = null!, Chests = null!, Armies_btn = null!;
    public Button BossesButton = null!;
    public CityButton Altar_btn = null!, Arena_btn = null!, Portal_btn = null!, Guild_btn = null!, Tourney_btn = null!, Totem_btn = null!;

    /// <summary>The harbour, which carries the ship's gate and marker. The trip event drives <see cref="ship"/> beside it.</summary>
    public CityButton Ship_btn = null!;

    public Node LeftGuiPanel = null!;
    public DarkPortal Darkportal = null!;
    public JourneyAnimation ship = null!;

    /// <summary>
    /// Armies_btn wraps this button to add a counter; the building itself, with its plate and
    /// action, is here.
    /// </summary>
    private CityButton barracks = null!;
    private Button battleTest = null!;
    private CityCameraManager frameCounter = null!;

    public Button Activities => Tourney_btn.button;

    public Button Arena => Arena_btn.button;

    /// <summary>
    /// The building's own button, not the wrapper with the counter.
    /// </summary>
    public Button Barracks => barracks.button;

    public Button Guilds => Guild_btn.button;

    public Button Summon => Altar_btn.button;

    public Button Worlds => Portal_btn.button;

    public Button Totem => Totem_btn.button;

    public static Node BuildingLocker() => Kit.Icon("lock", 150).Named("Lock");

    protected override Node WorldLayout()
    {
        var scroll = new CityScrollManager(this) { BuildingsGroup = Buildings() };
        // Half of what the canvas cannot show, in the scroller's own units: a canvas 1080 wide
        // leaves 2880 - 1080 = 1800, so 900 to either side, which a modifier of 2 would make 450.
        scroll.MaxScrollRange = (PictureWidth - Stage.CanvasSize.X) / 2 / scroll.ScrollSpeedModifier;
        // The moon's action reads frameCounter when tapped, not now, so it does not matter whether
        // Layout has run yet.
        return Kit.Stack(
            CityArt.Sky(onMoon: () => frameCounter.AlphaPlus()).With(new Parallax(0.1f)),
            CityArt.Mountains().With(new Parallax(0.4f)),
            CityArt.Ground(),
            CityArt.Snow(),
            scroll.BuildingsGroup).Size(PictureWidth, Stage.CanvasSize.Y).On(Anchor.Center).Solid().With(scroll);
    }

    /// <summary>
    /// The two hidden buttons wait for OnStart: CheckBosses gives BossesButton its action and shows
    /// it when there is a boss to fight, and CheckBattleTest decides on the test battle.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Column(0,
            new PlayerHeader(showsVip: true),
            Kit.Row(0,
                Kit.Row(0,
                    new RewardedAdIcon(),
                    Kit.Knob("skull", "Bosses", size: 130).Hidden().As(out BossesButton),
                    Kit.Knob("swords", "Test battle", OnBattletest, 130).Hidden().As(out battleTest)).As(out LeftGuiPanel),
                Kit.Spring(),
                new CityCameraManager().As(out frameCounter),
                Kit.Knob("crown", "VIP", OnVipClick, 130),
                Kit.Knob("gear", "Settings", OnSettingsClick, 130).Width(210)).Padding(16, 20),
            Kit.Spring(),
            Kit.Row(0,
                Tool("mail", "Mail", OnMailClick).As(out Mail),
                Tool("cup", "Achievements", OnAchievmentsClick).As(out Achivements),
                Tool("gift", "Dailies", OnDailiesClick).As(out DailyBonuses),
                Tool("chest", "Treasures", OnTreasureClick).As(out Chests),
                Tool("bag", "Inventory", OnInventoryClick)).Centered(),
            new Node().Height(ChatMiniUI.StripHeight).Margin(20, 10, 20, 14).As(out ChatCanvas)));

    private static ButtonWithBower Tool(string icon, string text, Action action) =>
        new ButtonWithBower(Kit.Knob(icon, text, action).Width(280)).With(tool => tool.Badge.Offset(-72, 20));

    /// <summary>Stands a building on a point of the picture.</summary>
    private static T Stand<T>(T building, float x, float y) where T : Node => building.At(x, y + CityArt.Footing).Pivot(Anchor.Bottom);

    // Back to front. The tutorials point at the portal and the barracks, so both are in view at the start.
    private Node Buildings()
    {
        // Made before the shop, which needs the same object twice: attached to it, and as the
        // action that opens the door on a tap.
        var door = new DoorOpen();
        // Each point is where a building touches the ground. Stand adds Footing, so Worlds, given
        // 1110, has its lower edge at 1150. The dark portal, totem and ship are given no action
        // here, since Follow sets theirs once the event is known.
        var buildings = Kit.Stack(
            Stand(new DarkPortal(), 340, 1020).As(out Darkportal),
            Stand(new CityButton("Guild", CityArt.GuildHall(), OnGuildClick), 940, 1090).As(out Guild_btn),
            Stand(new CityButton("Tourney", CityArt.TourneyHall(), OnActivitiesClick), 1940, 1090).As(out Tourney_btn),
            Stand(new CityButton("Worlds", CityArt.WorldPortal(), OnPortalClick), 1440, 1110).As(out Portal_btn),
            Stand(new CityButton("Totem", CityArt.Totem()), 2500, 1020).As(out Totem_btn),
            Stand(new CityButton("Gallery", CityArt.Gallery(), OnGalleryClick), 500, 1610),
            Stand(new ButtonWithBower(new CityButton("Barracks", CityArt.Barracks(), OnBArracksClick).As(out barracks)), 1040, 1610)
                .As(out Armies_btn),
            Stand(new CityButton("Summon", CityArt.Altar(), OnSummonClick), 1860, 1610).As(out Altar_btn),
            Stand(new CityButton("Arena", CityArt.Arena(), OnArenaClick), 2490, 1650).As(out Arena_btn),
            Stand(new JourneyAnimation(), 320, 2020).Scaled(0.9f).As(out ship),
            Stand(new CityButton("Harbour", CityArt.Harbour(), OnShipClick), 970, 2080).As(out Ship_btn),
            Stand(new CityButton("Shop", CityArt.Shop(), OnShopClick), 1740, 2080).With(door)
                .With(shop => shop.button.AddTemplateAction(door.OpenTheDoor)));

        // The badge moves from the wrapper to the name plate, where 22, -14 is the same corner
        // place as the marker of a CityButton. Both fields must be set by then, so this follows
        // the stack.
        Armies_btn.Badge.SetParent(barracks.Plate);
        Armies_btn.Badge.Offset(22, -14);
        // Both stay closed to taps until Follow has set their action and opens them.
        Totem.Interactable = ship.button.Interactable = false;
        return buildings;
    }
}
