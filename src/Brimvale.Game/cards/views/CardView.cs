/// <summary>The card on show: it has a back and can be turned over, and carries the effects of a reveal.</summary>
public sealed partial class CardView : WholeCard
{
    public CardView() => AddTemplateAction(RaiseTap);

    public CardView(CardRuntime card) : this() => PopulateWithInfo(card);

    public Label levelText => rarityFrame.level;

    public Label nameText => rarityFrame.Name;

    public Image FrameFront => rarityFrame.Rim;

    /// <summary>Degrees about the upright axis. Between 90 and 270 the back shows.</summary>
    public float Turn
    {
        get;
        set
        {
            field = value;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(value));
            face.Scale = CardShirt.Scale = FrameBack.Scale = new Vector2(Math.Max(Math.Abs(cos), 0.02f), 1);

            // While it turns, the face is kept as one layer and only that is turned.
            face.DrawnAsUsualUntilOne = face.DrawnAsOne = Math.Abs(cos) < 0.999f;
            (face.Active, CardShirt.Active) = (cos >= 0, cos < 0);
            FrameBack.Position = new Vector2(Thickness * sin * Math.Sign(cos), 0);
        }
    }

    protected override bool WantsPointer => (needPreview && _cardViewEvent.Count > 0) || Clicked.Count > 0;

    public void PopulateWithInfo(CardRuntime card)
    {
        Bind(card, levelText, costText, UpdateStatText);
        rarityFrame.Show(card);
        MakeRoomForName(rarityFrame);
        if (GameController.graphics.GetCardImage(card.GraphicPartName, WithoutParallax: false) is { Picture: not null } art)
        {
            pictureSprite.Show(art);
        }

        if (GameController.graphics.GetCardShirt(card.CardTypeId) is { Picture: not null } back)
        {
            (CardShirt.Sprite, CardShirt.Material, FrameFront.Material, FrameBack.Material) = back;
            FrameBack.Color = back.FrameBack?.Color ?? Theme.White;
        }

        EvolutionSprite.Sprite = TierMark(card, card.EvolutionTier);
    }

    public Tween TurnTo(float degrees, float seconds) => this.ValueTo(() => Turn, value => Turn = value, degrees, seconds);

    public void UpdateStatText(Label? text, Stat stat, bool doScale)
    {
        if (text == null)
        {
            return;
        }

        (text.Text, text.Color) = (Figure(stat), ColorOf(stat));
        if (doScale && !text.IsTweening)
        {
            Pulse(text, 0.2f);
        }
    }

    public void MarkLevelStatRed(bool enable) => levelText.Color = enable ? Theme.Lowered : Theme.White;

    /// <summary>Sets the card's place in the drawing order of its siblings. The tree is the only layer there is.</summary>
    public void SetSortingLayer(string sortingLayerName, int sortingOrder) => SiblingIndex = sortingOrder;

    private void RaiseTap()
    {
        if (needPreview && card != null)
        {
            _cardViewEvent.Raise(card);
        }
    }
}
