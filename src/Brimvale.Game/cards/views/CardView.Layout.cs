public sealed partial class CardView
{
    private const float Thickness = 7;

    /// <summary>Effects that wait, hidden, for a reveal to switch them on: a glow behind, stars over, and salutes from small to grand.</summary>
    public readonly List<Node> AurasList = [], RareStarsList = [], SalutesList = [];

    public Node face = null!;
    public Image CardShirt = null!;

    /// <summary>The card's edge, in the colour of its fraction; it shows as the card turns.</summary>
    public Image FrameBack = null!;

    public Label costText = null!;

    private CardframeUI rarityFrame = null!;

    protected override Node Layout() => Kit.Stack(
        Effect(AurasList, Kit.Halo(760)),
        Kit.Picture("CardFrame/edge").As(out FrameBack),
        Kit.Stack(Art(), new CardframeUI().As(out rarityFrame), Numbers(out costText)).As(out face),
        Kit.Picture("_graph/Card3D/neutral").Hidden().As(out CardShirt),
        Effect(RareStarsList, new ParticleEmitter(Particles.Sparkle with { Shape = EmitterShape.Ring, Size = new(20, 56), Rate = 16 }).Fill()),
        Salute(16),
        Salute(32),
        Salute(56),
        Salute(90));

    private static Node Effect(List<Node> list, Node effect) => effect.Hidden().With(list.Add);

    private Node Salute(int sparks) => Effect(SalutesList, new ParticleEmitter(Particles.Burst with
    {
        Shape = EmitterShape.Ring,
        Burst = sparks,
        Speed = new(150, 700),
        Size = new(30, 70),
        Life = new(0.6f, 1.3f),
        Gravity = new Vector2(0, 240),
    }).Fill());
}
