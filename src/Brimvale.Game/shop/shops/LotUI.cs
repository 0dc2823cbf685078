/*
 * Fills the card from a lot record and sends the purchase when its button is pressed.
 * PopulateWithInfo has to run first, since it sets the lot and the shop that SendBuyRequest reads.
 * After a successful purchase the callback of ShopTrade.Buy runs it again with the new records, so
 * the card redraws itself.
 */
namespace Brimvale_Main.Scripts.GUI;

/// <summary>One lot of a shop: what it is, what it costs and how many are left.</summary>
public partial class LotUI : View
{
    private const string VideoTag = "forAds";

    public ShopLotRuntime lot = null!;

    private string _shop = "";

    /// <summary>The newest record of the lot's shop.</summary>
    public ShopRuntime? shop
    {
        // Just the id is stored, so each read finds the record that the last update put there; an
        // id without a record gives null.
        get => Player.instance.AvailableShops.GetValueOrDefault(_shop);
        set => _shop = value?.Id ?? "";
    }

    public void PopulateWithInfo(ShopLotRuntime lot, ShopRuntime? shop)
    {
        (this.lot, this.shop) = (lot, shop);
        description.Text = lot.Description;
        icon.ShowIcon(lot.GraphicPartName);
        // A null or empty price list hides the card. Of several prices the first alone is shown.
        if (lot.Prices is not [var price, ..])
        {
            Log.Warning("PRICE IS NULL");
            Active = false;
            return;
        }

        ShowPrice(price);
        var forVideo = lot.Tags.Contains(VideoTag);
        if (forVideo)
        {
            // This must follow ShowPrice, which for a free lot sets the same icon to the free
            // sign.
            currentPrice.Icon.ShowIcon("videoIcon");
            SiblingIndex = 0;
        }

        leftText.Text = $"{lot.MaxCount - lot.CurrentCount} {GameController.GetTranslate("count_left")}";
        // With MaxCount 5 and CurrentCount 2 the text begins with 3.
        leftText.Active = lot.limited && lot.InStock;
        (buyButton.Active, expiredText.Active, icon.Alpha) = (lot.InStock, !lot.InStock, lot.InStock ? 1 : 0.35f);
        buyButton.Clicked.Set(forVideo ? () => ShopTrade.AfterVideo(SendBuyRequest) : SendBuyRequest);
    }

    public void SendBuyRequest()
    {
        if (shop is not { } seller)
        {
            return;
        }

        ShopTrade.Buy(lot, seller, (bought, restocked) =>
        {
            // The card may have been cleared away before the answer came, for example by a change
            // of tab.
            if (!IsDestroyed)
            {
                PopulateWithInfo(bought, restocked);
                icon.PunchScale(0.2f, 0.3f);
            }
        });
    }

    private void ShowPrice(Price price)
    {
        var currency = new ResourceRuntime(price.ResourceType, 0, 0, int.MaxValue, true);
        currentPrice.PopulateWithCustomItemPrice(currency, price.Current);
        buttonImage.Style = Theme.Button(price.Current > 0 ? Tone.Blue : Tone.Green);
        if (price.Current <= 0)
        {
            (currentPrice.ProgressText.Text, currentPrice.Icon.Sprite) = (GameController.GetTranslate("Free"), ButtonWithPrice.FreeSign);
        }

        oldPrice.PopulateWithCustomItemPrice(currency, price.Old);
        // An old price of 100 beside a current 80 is shown; 0, or 80 beside 80, is not.
        oldPrice.Active = price.Old > 0 && price.Old != price.Current;
    }
}
