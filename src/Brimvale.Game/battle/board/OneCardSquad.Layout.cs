// Measures are those of a card 300 wide; a board with fewer squads has larger cards.
public sealed partial class OneCardSquad
{
    /// <summary>
    /// Lent to the rage bar's filling while the bar is full. RageEffect sets the filling's material
    /// back to null otherwise, so this one instance serves again and again.
    /// </summary>
    public readonly Material FullRage = new Material(MaterialEffect.Glow).Set("_Strength", 0.8f).Set("_Speed", 2);

    /// <summary>The part that flies.</summary>
    public Node AttackingCard = null!;

    /// <summary>
    /// DmgPoint is a child of the flying card, so a hit travels with it. SpellPoint belongs to the
    /// outer stack and moves only when the whole squad does.
    /// </summary>
    public Node DmgPoint = null!, SpellPoint = null!;
    /// <summary>
    /// Three groups that fade apart from one another: bars with keywords, name with figures, frame
    /// with circles. The first is a sibling of AttackingCard, not a child, so it stays behind when
    /// the card flies and Attack has to fade it out itself.
    /// </summary>
    public Node BarCanvasGroup = null!, InfoPanelCanvasGtoup = null!, FullCanvasGtoup = null!;
    public Meter HealthBar = null!, RageBar = null!;
    public Label HealthText = null!, AttackText = null!, SpeedText = null!, CardName = null!, CardLevel = null!;
    public HealthChange HealthEffectValueText = null!;
    public Image CardSprite = null!, CardShine = null!, CardFrame = null!, FractionIcon = null!, EvolutionSprite = null!;
    public Box InnerShadow = null!, FractionCircle = null!;
    public KeywordGrid EffectsGrid = null!;
    public ParticleEmitter PS_Embers = null!, PS_SpellCast = null!, PS_FullRage = null!;

    /// <summary>
    /// Its rate is 0, so it gives off nothing by itself. OnUpdate moves its offset along the flight
    /// and asks for one spark at a time.
    /// </summary>
    private ParticleEmitter trail = null!;
    private Node bars = null!, behind = null!;
    private Box levelCircle = null!;

    /// <summary>
    /// Later children are drawn over earlier ones, so the order here is the depth: caster's circle,
    /// sparks, card, bars, spell effects and last the floating number. The As calls fill the fields
    /// that the rest of the class reads, so this must have run before PrepareForBattle.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
            Point().As(out behind),
            Waiting(Particles.Embers with { Rate = 0, Prewarm = false, Life = new(0.2f, 0.45f), Size = new(40, 84) }).Size(Fit(170))
                .On(Anchor.Center).As(out trail),
            Card().As(out AttackingCard),

            // The bars and keywords lie over the card, which never flies across them, so that nothing on the card hides them.
            Kit.Stack(Bars().As(out bars), new KeywordGrid(4, Fit(72)) { Justify = Align.Center }.Width(cardWidth).As(out EffectsGrid))
                .As(out BarCanvasGroup),
            Waiting(Particles.Embers with { Prewarm = false, Rate = 110, Duration = 0.45f, Life = new(0.25f, 0.4f), Speed = new(200, 520) })
                .Fill().As(out PS_Embers),
            Waiting(Particles.Burst with { Form = ParticleForm.Star, Burst = 18, Shape = EmitterShape.Ring, EndColor = Theme.Blue, Gravity = default })
                .Fill().As(out PS_SpellCast),
            Point().As(out SpellPoint),
            new HealthChange(Fit(104)).As(out HealthEffectValueText))
        .Size(cardWidth, Fit(420));

    /// <summary>
    /// Keeps the emitter still until Play or Emit is called. Without it the bursts of death and
    /// spell would go off as soon as the board is shown.
    /// </summary>
    private static ParticleEmitter Waiting(ParticleLook look) => new(look) { PlaysWhenShown = false };

    /// <summary>
    /// Turns a measure on the 300-wide card into one on this card: at a cardWidth of 150, Fit(170)
    /// gives 85.
    /// </summary>
    private float Fit(float measure) => measure * cardWidth / 300;

    /// <summary>
    /// A point has no size but carries a scale, which whatever is added to it inherits. Flourishes
    /// are drawn for a card about 280 wide, so 1.05 makes them 294 on a card of 300, and DmgPoint's
    /// 0.72 makes them about 202.
    /// </summary>
    private Node Point(float scale = 1.05f) => new Node().Size(0).On(Anchor.Center).Scaled(Fit(scale));

    private Label Print(float size, float width) => WholeCard.Print(Fit(size), Fit(width));

    private Node Card() => Kit.Stack(
        Kit.Picture("Effects/glow-Gold").Size(Fit(720)).On(Anchor.Center).Faded(0).As(out CardShine),
        new Image { Fit = ImageFit.Cover }.Margin(Fit(9)).As(out CardSprite),

        // Blows and spells play on the art, smaller than the card and under the shade, the name and the figures, which stay legible.
        Point(0.72f).As(out DmgPoint),
        new Box(Theme.Shadowed).Height(Fit(170)).Margin(Fit(9)).Aligned(y: Align.End).As(out InnerShadow),
        Kit.Stack(
            new Image().As(out CardFrame),
            new Box(Theme.Knob, Print(36, 58).As(out CardLevel)).Size(Fit(72)).At(Fit(40), Fit(42)).As(out levelCircle),
            new Box(Theme.Knob, Kit.Icon(Fit(48)).As(out FractionIcon)).Size(Fit(72)).At(Fit(260), Fit(42)).As(out FractionCircle),
            new Image().Size(Fit(84), Fit(30)).At(Fit(150), Fit(408)).As(out EvolutionSprite)).As(out FullCanvasGtoup),
        Kit.Stack(
            // Two lines at most on the shade, so that the longest name is shown whole and never climbs far onto the art.
            Print(34, 272).Tinted(Theme.Parchment).With(name => (name.Wraps, name.TextAlign) = (true, Anchor.Bottom))
                .Height(Fit(34 * 1.3f * 2)).At(Fit(150), Fit(297)).As(out CardName),
            Kit.Icon("sword", Fit(44)).At(Fit(40), Fit(366)),
            Print(42, 134).Left().At(Fit(131), Fit(366)).As(out AttackText),
            Kit.Icon("speed", Fit(36)).At(Fit(218), Fit(366)),
            Print(32, 48).At(Fit(260), Fit(366)).As(out SpeedText)).As(out InfoPanelCanvasGtoup),
        new ParticleEmitter(Particles.Embers with { Shape = EmitterShape.Ring, Rate = 26, Life = new(0.6f, 1.1f), Size = new(30, 64) })
            .Fill().Hidden().As(out PS_FullRage));

    private Column Bars() => Kit.Column(4,
        Kit.Stack(
            Kit.Bar(Tone.Green, Fit(62)).As(out HealthBar),
            Print(42, 200).On(Anchor.Center, Fit(14)).As(out HealthText),
            Kit.Icon("heart", Fit(54)).On(Anchor.Left, Fit(32))),
        Kit.Bar(Tone.Gold, Fit(28)).As(out RageBar)).Width(cardWidth);

    /// <summary>Shows the card, with the bars on the outer edge of the board and the keywords towards the field.</summary>
    private void Dress(CardRuntime card)
    {
        var tone = Theme.OfRarity(card.namedStats.BaseOf("Rarity"));
        CardFrame.Sprite = CardframeUI.RimOf(card);
        FractionCircle.Style = levelCircle.Style = new BoxStyle(Theme.Fill(Tone.Slate), 999, Theme.Fill(tone), 5);
        (EvolutionSprite.Sprite, FractionIcon.Sprite) = (CardframeUI.TierPipsOf(card), CardframeUI.FractionSignOf(card));
        (CardName.Text, CardLevel.Text) = (card.Name, WireNumber.Text(card.namedStats.BaseOf("LEVEL")));
        CardSprite.Show(GameController.graphics.GetCardImage(card.GraphicPartName, WithoutParallax: false));

        // Each group hangs from one edge by its opposite side, so it lies outside the card. The
        // opponent's bars have their bottom 12 above the card's top and the keywords their top 12
        // below its bottom; the player's are the other way round. The gap does not pass through
        // Fit, so it is 12 on a card of any size.
        var (outer, inner, gap) = IsOpponent ? (Anchor.Top, Anchor.Bottom, -12) : (Anchor.Bottom, Anchor.Top, 12);
        bars.On(outer, 0, gap).Pivot(inner);
        EffectsGrid.On(inner, 0, -gap).Pivot(outer);
        // Bars builds the filling green, since the side is not known until a squad is bound. Here
        // the opponent's is turned red.
        HealthBar.Filling.Style = Theme.BarFill(IsOpponent ? Tone.Red : Tone.Green);
    }
}
