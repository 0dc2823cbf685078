public partial class ShopLotUI
{
    public readonly Material Aura = new(MaterialEffect.Shimmer);

    /// <summary>The lights behind a bonus card of rarity 6, and of rarity 5.</summary>
    public readonly Node[] EffectsList = [Light(Theme.Violet), Light(Theme.Blue)];

    public RoundIconUI BonusCard = null!;
    public Box Border = null!, Ribbon = null!;
    public Button BuyButton = null!;
    public Label Name = null!, GemsAmount = null!, Discount = null!, Price = null!, RibbonText = null!;
    public Image LotImage = null!;

    private Button bonusButton = null!;

    protected override Node Layout() => Kit.Panel(
        Kit.Row(
            Kit.Stack(Kit.Halo(400).Faded(0.5f), new Image().As(out LotImage)).Size(320),
            Kit.Column(10,
                Kit.Heading().Left().As(out Name),
                Kit.Row(10, Kit.Icon("gem", 64), Kit.Label().As(out GemsAmount), Kit.Label().Hidden().As(out Discount)),
                // Without a store to sell gems for money, the button stays hidden; the tab says so once, above the lots.
                Kit.SmallButton("Not on sale", tone: Tone.Blue).TextAs(out Price).Aligned(Align.Start).Margin(0, 14, 0, 0)
                    .With(button => button.Interactable = false).Hidden().As(out BuyButton)).Grow(),
            Kit.Tappable(null, EffectsList[0], EffectsList[1], new RoundIconUI(190).As(out BonusCard)).Margin(20, 0).As(out bonusButton)),
        new Box(Theme.Rim(Tone.Violet, 26, 5)).Fill().As(out Border),
        Kit.Badge().TextAs(out RibbonText).Pin(Anchor.TopLeft, 18, 18).Rotated(-8).As(out Ribbon));

    private static Node Light(SKColor color) =>
        Kit.Stack(Kit.Rays(340).Tinted(color), new ParticleEmitter(Particles.Sparkle with { Rate = 5 })).Fill().Hidden();
}
