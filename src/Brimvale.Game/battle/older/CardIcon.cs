/// <summary>One member of a squad on the older board, with a bar that follows its chance to act.</summary>
public sealed class CardIcon : View
{
    /// <summary>
    /// Each icon has its own, which UpdateLead puts on the bar while it is charged.
    /// </summary>
    public readonly Material ChargedBar = new Material(MaterialEffect.Glow).Set("_Strength", 0.8f);
    public Image pictureSprite = null!, EvolutionSprite = null!;
    public Box FrameImage = null!, fogSprite = null!, glowSprite = null!, shadowSprite = null!;
    public ParticleEmitter FrontParticles = null!, LeadBarParticles = null!;
    public Meter leadSprite = null!;
    public Label sideText = null!;

    public CardRuntime card { get; private set; } = null!;

    /// <summary>The card's "SPEED".</summary>
    public Stat lead { get; private set; } = new(false);

    /// <summary>
    /// The card and its lead are set first, because the bar and the listener below read them. The
    /// bar takes its starting value at once, and later changes reach it through UpdateLead, which
    /// animates them.
    /// </summary>
    public void PopulateWithInfo(CardRuntime card)
    {
        (this.card, lead) = (card, card.SpeedStat);
        leadSprite.Value = Meter.Share(lead.effectiveValue, lead.maxValue);
        lead.onValueChanged.Add(this, UpdateLead);
        pictureSprite.Show(GameController.graphics.GetCardImage(card.GraphicPartName, WithoutParallax: false));
        rim.Sprite = CardframeUI.RimOf(card);
        sideText.Text = Amounts.Plain(card.namedStats.ValueOf("LEVEL"));
        levelCircle.Style = new BoxStyle(Theme.Fill(Tone.Slate), 999, Theme.Fill(Theme.OfRarity(card.namedStats.BaseOf("Rarity"))), 5);
        EvolutionSprite.Sprite = CardframeUI.TierPipsOf(card);
        // A card whose shirt has no frame back keeps the steel rim that the layout gave it.
        if (GameController.graphics.GetCardShirt(card.CardTypeId).FrameBack is { } frame)
        {
            FrameImage.Style = new BoxStyle(null, 22, frame.Color, 4);
        }
    }

    /// <summary>
    /// The glow and the shadow take turns, so exactly one of them is active after a call.
    /// </summary>
    public void SetHighlightingEnabled(bool enabled) => (glowSprite.Active, shadowSprite.Active) = (enabled, !enabled);

    /// <summary>
    /// BoardSquad calls this on all its cards when the squad gains or loses the DEATH keyword; the
    /// fog is hidden until then.
    /// </summary>
    public void SetDeadEffect(bool enabled)
    {
        SetHighlightingEnabled(!enabled);
        fogSprite.Active = enabled;
    }

    public void UpdateStatText(Label? text, Stat stat)
    {
        // Without a label nothing happens. The colour compares the effective value with the base:
        // 12 over 10 is good, 8 is bad, and an equal value is white.
        if (text != null)
        {
            text.Text = Amounts.Plain(stat.effectiveValue);
            text.Color = stat.effectiveValue > stat.baseValue ? Theme.Good : stat.effectiveValue < stat.baseValue ? Theme.Bad : Theme.White;
            Sequence().Append(text.ScaleTo(1.4f, 0.4f)).Append(text.ScaleTo(1, 0.2f));
        }
    }

    private Image rim = null!;
    private Box levelCircle = null!;

    // The face of a card on the live board, in its rarity's frame, with the bar of its chance to act beneath.
    protected override Node Layout() => Kit.Column(4,
        Kit.Stack(
            new Box(Theme.SlotShadow).Offset(0, 6).As(out shadowSprite),
            new Image { Fit = ImageFit.Cover }.Margin(6).As(out pictureSprite),
            new Box(Theme.Rim(Tone.Steel, 22, 4)).As(out FrameImage),
            new Image().As(out rim),
            new Box(Theme.Rim(Tone.Gold, 22, 12)).Hidden().As(out glowSprite),
            new Image().Size(112, 40).Pin(Anchor.Bottom, 0, 6).As(out EvolutionSprite),
            new Box(Theme.Knob, WholeCard.Print(44, 68).As(out sideText)).Size(84).Pin(Anchor.TopLeft, 8, 8).As(out levelCircle),
            Sparkles().As(out FrontParticles),
            new Box(Theme.Shade).Hidden().As(out fogSprite)).Grow(),
        Kit.Stack(Kit.Bar(Tone.Gold, 30).As(out leadSprite), Sparkles().As(out LeadBarParticles)));

    /// <summary>
    /// These don't start when shown; UpdateLead plays them once the bar is charged.
    /// </summary>
    private static ParticleEmitter Sparkles() => new ParticleEmitter(Particles.Sparkle with { Rate = 4 }) { PlaysWhenShown = false }.Fill();

    private void UpdateLead(int was, int now)
    {
        // A notice that changes nothing is dropped, so that the sparkles and the bar aren't set
        // off again.
        if (was == now)
        {
            return;
        }

        // The test reads the stat, not the arguments. 100 or 120 of 100 counts as charged, and so
        // does 0 of 0, where the bar fills to 1 without asking for a share.
        var charged = lead.effectiveValue >= lead.maxValue;
        leadSprite.Filling.Material = charged ? ChargedBar : null;
        foreach (var sparkles in new[] { FrontParticles, LeadBarParticles })
        {
            if (charged)
            {
                sparkles.Play();
            }
            else
            {
                sparkles.Stop();
            }
        }

        // The material and the sparkles have changed by now in either case; only a new fill
        // depends on no other one running.
        if (!leadSprite.IsTweening)
        {
            leadSprite.FillTo(charged ? 1 : Meter.Share(lead.effectiveValue, lead.maxValue), 0.4f);
        }
    }
}
