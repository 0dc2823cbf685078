/// <summary>Lets a new player choose the hero to begin with. Choosing is the only way on.</summary>
[Template("_Popups/PopupSelectHero")]
public sealed class PopupSelectHero : Popup
{
    public void ConfirmButtonPressed(int choosedCard)
    {
        CardSelection.Remember(choosedCard);
        Close();
    }

    protected override Node Layout() => new CardSelection(ConfirmButtonPressed);
}
