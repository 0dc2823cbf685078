public sealed partial class BattleSceneManager
{
    public BossPanel BossUICanvas = null!;
    public VirtualCamera BossCamera = null!;
    public HealthChange HealthEffectText = null!;
    public Node BossSpellPoint = null!, OpponentAbilPanel = null!;

    /// <summary>
    /// Layout fills these through its As(out ...) calls. It must have run before the constructor's
    /// body, which hands them to the battle player.
    /// </summary>
    private ArmyPosition playerBoard = null!, opponentBoard = null!;
    private Node turnWindowPlace = null!;
    private VirtualCamera closeUp = null!;

    /// <summary>
    /// Both cameras stay hidden unless BuildBoss shows them. The close-up leads with priority 10
    /// until BossCamera is raised to 20.
    /// </summary>
    protected override Node WorldLayout() => base.WorldLayout().Holding(
        new Node().Size(0).On(Anchor.Top, 0, BossSquad.MiddleY).Scaled(1.4f).As(out BossSpellPoint),
        new VirtualCamera { Priority = 10, Zoom = 1.35f }.Size(0).On(Anchor.Top, 0, 960).Hidden().As(out closeUp),
        new VirtualCamera().Size(0).On(Anchor.Center).Hidden().As(out BossCamera));

    protected override Node Layout()
    {
        // Made ahead of the tree because two places need the same node: the bottom strip holds it,
        // and the player's side puts its ability icons into it.
        var abilities = Kit.Row(12).Centered().Margin(290, 0, 380, 0);
        return Kit.Stack(
            Kit.Row(12).Centered().Height(190).Aligned(y: Align.Start).As(out OpponentAbilPanel),
            new BossPanel().Aligned(y: Align.Start).Hidden().As(out BossUICanvas),
            Controls(abilities),

            // The two sides have a parent of their own, within which the acting one comes to the front.
            Kit.Stack(Side(OpponentAbilPanel, 610).As(out opponentBoard), Side(abilities, 1950).As(out playerBoard)),
            new Node(new HealthChange(170).As(out HealthEffectText)).Size(0).On(Anchor.Top, 0, BossSquad.MiddleY),
            new Node().As(out turnWindowPlace));
    }

    private static ArmyPosition Side(Node abilities, float y) => new ArmyPosition(abilities).Size(Stage.CanvasSize.X, 600).On(Anchor.Top, 0, y);

    /// <summary>
    /// Cards narrow as squads are added: three take 390 each, 1170 together, four take 1320 and
    /// five 1350.
    /// </summary>
    private static float CardWidthFor(int squads) => squads switch { <= 3 => 390, 4 => 330, _ => 270 };
}
