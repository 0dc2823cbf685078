/// <summary>One member of a squad on the older board, with a bar that follows its chance to act.</summary>
public sealed class CardIcon : View
{
    public readonly Material ChargedBar = new Material(MaterialEffect.Glow).Set("_Strength", 0.8f);
    public Image pictureSprite = null!, EvolutionSprite = null!;
    public Box FrameImage = null!, fogSprite = null!, glowSprite = null!, shadowSprite = null!;
    public ParticleEmitter FrontParticles = null!, LeadBarParticles = null!;
    public Meter leadSprite = null!;
    public Label sideText = null!;

    public CardRuntime card { get; private set; } = null!;

    /// <summary>The card's "SPEED".</summary>
    public Stat lead { get; private set; } = new(false);

    public void PopulateWithInfo(CardRuntime card)
    {
        (this.card, lead) = (card, card.SpeedStat);
        leadSprite.Value = Meter.Share(lead.effectiveValue, lead.maxValue);
        lead.onValueChanged.Add(this, UpdateLead);
        pictureSprite.Show(GameController.graphics.GetIconUI(card.GraphicPartName));
        sideText.Text = Amounts.Plain(card.namedStats.ValueOf("LEVEL"));
        EvolutionSprite.Sprite = CardWidget.TierMark(card, card.EvolutionTier);
        if (GameController.graphics.GetCardShirt(card.CardTypeId).FrameBack is { } frame)
        {
            FrameImage.Style = new BoxStyle(null, 16, frame.Color, 7);
        }
    }

    public void SetHighlightingEnabled(bool enabled) => (glowSprite.Active, shadowSprite.Active) = (enabled, !enabled);

    public void SetDeadEffect(bool enabled)
    {
        SetHighlightingEnabled(!enabled);
        fogSprite.Active = enabled;
    }

    public void UpdateStatText(Label? text, Stat stat)
    {
        if (text != null)
        {
            text.Text = Amounts.Plain(stat.effectiveValue);
            text.Color = stat.effectiveValue > stat.baseValue ? Theme.Good : stat.effectiveValue < stat.baseValue ? Theme.Bad : Theme.White;
            Sequence().Append(text.ScaleTo(1.4f, 0.4f)).Append(text.ScaleTo(1, 0.2f));
        }
    }

    protected override Node Layout() => Kit.Column(2,
        Kit.Stack(
            new Box(Theme.SlotShadow).Offset(0, 6).As(out shadowSprite),
            new Image().Margin(5).As(out pictureSprite),
            new Box(Theme.Rim(Tone.Steel, 16, 7)).As(out FrameImage),
            new Box(Theme.Rim(Tone.Gold, 16, 12)).Hidden().As(out glowSprite),
            new Image().Size(98, 35).Pin(Anchor.Bottom).As(out EvolutionSprite),
            Kit.Label("", 44).Pin(Anchor.TopLeft, 12, 4).As(out sideText),
            Sparkles().As(out FrontParticles),
            new Box(Theme.Shade).Hidden().As(out fogSprite)).Grow(),
        Kit.Stack(Kit.Bar(Tone.Gold, 26).As(out leadSprite), Sparkles().As(out LeadBarParticles)));

    private static ParticleEmitter Sparkles() => new ParticleEmitter(Particles.Sparkle with { Rate = 4 }) { PlaysWhenShown = false }.Fill();

    private void UpdateLead(int was, int now)
    {
        if (was == now)
        {
            return;
        }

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

        if (!leadSprite.IsTweening)
        {
            leadSprite.FillTo(charged ? 1 : Meter.Share(lead.effectiveValue, lead.maxValue), 0.4f);
        }
    }
}
