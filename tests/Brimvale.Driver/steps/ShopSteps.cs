namespace Brimvale.Testing;

/// <summary>Steps for the shop and the treasure slots.</summary>
public static class ShopSteps
{
    /// <summary>The cell of a lot of the shop on show.</summary>
    public static LotUI Lot(this Driver game, int id) => game.Find<LotUI>(cell => cell.lot.Id == id);

    public static Driver Buy(this Driver game, int lotId) => game.ScrollTo(game.Lot(lotId)).Tap(game.Lot(lotId).buyButton);

    /// <summary>Taps one of the owned boxes under the treasure slots.</summary>
    public static Driver ChooseChest(this Driver game, string type) =>
        game.Tap(game.Find<PopupTreasures>().resourcesContent.FindAll<UI_ResourceIcon>().Single(icon => icon.resource.type == type));
}
