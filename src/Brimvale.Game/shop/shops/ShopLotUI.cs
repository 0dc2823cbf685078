/// <summary>One lot of gems, with its bonus card if it has one. There is no store to sell it.</summary>
public partial class ShopLotUI : View
{
    public RuntimeShopLot Lot = null!;

    public void PopulateWithInfo(RuntimeShopLot lot, BaseScene scene)
    {
        Lot = lot;
        var bonus = lot.bonusForPurchase;
        // Null without a bonus or without its cardType. Null equals neither 5 nor 6, so both
        // lights and the shimmer are then off.
        var rarity = bonus?.cardType?.Rarity;
        (EffectsList[0].Active, EffectsList[1].Active) = (rarity == 6, rarity == 5);
        Border.Material = rarity == 6 ? Aura : null;

        (Name.Text, GemsAmount.Text, Discount.Text) = (lot.name, lot.additionalString1, lot.additionalString);
        LotImage.Sprite = Stage.Resources.Sprite("GUI/ShopIcons/" + lot.graphicPart);

        // Both are set on each call, so a cell filled again without a bonus doesn't keep the
        // former card.
        BonusCard.Active = bonusButton.Active = bonus != null;
        if (bonus != null)
        {
            BonusCard.icon.ShowIcon(bonus.graphicPartName);
            bonusButton.Clicked.Set(() => PopupFullCardInfo.Open(new CardRuntime(bonus)));
        }

        // An empty additionalString hides the ribbon; otherwise the ribbon and Discount get the
        // same words.
        Ribbon.Active = lot.additionalString != "";
        RibbonText.Text = Ribbon.Active ? lot.additionalString : "Bonus";
    }
}
