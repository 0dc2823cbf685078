public sealed partial class BarracksScene
{
    public Button HomeButton = null!;
    public StashManager Stash = null!;
    public TabController TabsBar = null!;
    public TabWithIcon armyTab = null!, reserveTab = null!, shardsTab = null!, disenchantTab = null!;
    public ArmyManager armyContent = null!;

    private Button stashButton = null!;

    // The camera stands a little off centre, so the hall is wider than the canvas.
    protected override Node WorldLayout() => Kit.Background("Barracks/hall").Margin(-40);

    // The way home is on the right, with room to its left for the tutorials' arrow: below it are the tabs, and it may cover neither
    // them nor the stash.
    protected override Node Layout() => Kit.Column(0,
        Kit.Header(null, Kit.Title("Barracks"),
            Kit.Button(() => ShowStash(true), Tone.Blue, Kit.Icon("chest", 80), Kit.Label("Stash", 48).Tinted(Theme.White)).As(out stashButton),
            Kit.Knob("home", () => GameController.Instance.LoadScene("City")).Margin(216, 0, 8, 0).As(out HomeButton)),
        Kit.Stack(
            new TabController(
                (new TabWithIcon("Army", "swords").As(out armyTab), new ArmyManager().As(out armyContent)),
                (new TabWithIcon("Reserve", "cards").As(out reserveTab), new ReserveUI()),
                (new TabWithIcon("Shards", "anvil").As(out shardsTab), new ShardsManager()),
                (new TabWithIcon("Disenchant", "trash").As(out disenchantTab), new MassDisenchant())).Hidden().As(out TabsBar),
            new StashManager(() => ShowStash(false)).Hidden().As(out Stash)).Margin(30, 44, 30, 30).Grow());
}
