/// <summary>Marks the card on show at the summoning stones. A tap on it opens the card popup.</summary>
public sealed class SummonSceneCard : Component, IClickHandler
{
    public CardRuntime? card => Node.Get<CardView>()?.card;

    public void OnClick(Input input) => PopupFullCardInfo.Open(card, null);

    protected override void OnWake() => Node.CatchesPointer = true;
}
