/// <summary>One item, a message and one button that uses or buys it. Callers also borrow it and give the button an action of their own.</summary>
[Template("_Popups/PopupUseItem")]
public partial class PopupUseItem : Popup
{
    public Label buttonText = null!;
    public IndicatingBar BuyPrice = null!;
    public Button ExitButton = null!;
    public ResourceRuntime Item = null!;
    public Node ItemPosition = null!;
    public Label Message = null!;
    public Node PS_ManaBottle = null!, PS_StaminaBottle = null!;

    /// <summary>Hidden until a caller binds it.</summary>
    public TimerUI Timer = null!;

    public Button UseButton = null!;

    private RewardIconUI icon = null!;

    /// <summary>Tells what an item is, on the current scene. The button only closes.</summary>
    public static void Inform(ResourceRuntime item) => GameController.Instance.scene.OrNull()?.OpenPopup<PopupUseItem>("PopupUSeItem", popup =>
    {
        popup.Show(item, item.description, GameController.GetTranslate("OK"));
        popup.UseButton.Clicked.Set(popup.Close);
    });

    /// <summary>Offers to use the item, or to buy it for gems when that is asked for or the player has none.</summary>
    public void PopulateWithInfo(ResourceRuntime item, string message, string? buttonText, UseItemTypes actionType)
    {
        Show(item, message, buttonText);
        var request = new UseItemData { itemType = item.type, useType = UseItemTypes.USE };
        if (actionType == UseItemTypes.BUY || item.Amount <= 0)
        {
            request.useType = actionType;
            AskPrice((int)MathF.Ceiling(item.PriceInGems));
            icon.SetTextColor(item.Amount <= 0 ? Theme.Bad : Theme.White);
        }

        UseButton.Clicked.Add(() => Send(request));
    }

    /// <summary>Offers an item that starts a bonus, with the time that is left of the one already running.</summary>
    public void PopulateWithBonus(ResourceRuntime item, TimerRuntime? running)
    {
        PopulateWithInfo(item, $"{item.description}\n{GameController.GetTranslate("Use it to activate Bonus!")}", "", UseItemTypes.BUY_AND_USE);
        Timer.PopulateWithInfo(running);
    }

    /// <summary>Asks to confirm a payment in gems. The caller gives the button its action.</summary>
    public void PopulateWithInfoForCustomBuy(string message, int price)
    {
        Show(Player.instance.EnsureResource(Player.Gems), message, null);
        if (!AskPrice(price))
        {
            icon.SetTextColor(Theme.Bad);
        }
    }

    /// <summary>Asks to confirm something about one copy of a card. The caller adds the real action.</summary>
    public void PopulateWithCardInfo(ResourceRuntime item, string message, string? buttonText)
    {
        Show(item, message, buttonText);
        icon.SetText("1");
        UseButton.Clicked.Add(() => item.AmountStat?.modifiers.Clear());
    }

    private void Show(ResourceRuntime item, string message, string? caption)
    {
        (Item, title.Text, Message.Text) = (item, item.name, message);
        (PS_StaminaBottle.Active, PS_ManaBottle.Active) = (item.type == "Endurance bottle", item.type == "Fatigue bottle");
        if (!string.IsNullOrEmpty(caption))
        {
            buttonText.Text = caption;
        }

        // A tap on an item would only ask for this very popup.
        icon.BlocksPointer = item.type == ResourceData.CardKey;
        icon.PopulateWithInfo(item);
    }

    /// <returns>Whether the player can pay.</returns>
    private bool AskPrice(int price)
    {
        var gems = Player.instance.EnsureResource(Player.Gems);
        (buttonText.Active, BuyPrice.Active, UseButton.Interactable) = (false, true, gems.Amount >= price);
        BuyPrice.PopulateWithCustomItemPrice(gems, price);
        if (!UseButton.Interactable)
        {
            BuyPrice.ProgressText.Color = Theme.Bad;
        }

        return UseButton.Interactable;
    }

    private void Send(UseItemData request)
    {
        UseButton.Interactable = false;
        IOManager.Instance.SendNewRequest<EmptyResponse>("/api/UseItem", request, _ =>
        {
            UseButton.Interactable = true;
            Close();
        });
    }
}
