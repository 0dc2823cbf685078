/// <summary>Playing a finished trip location again, for a price.</summary>
public static class TripRestart
{
    /// <summary>Asks whether to pay with that item. <paramref name="adjust"/> may change the popup further.</summary>
    public static void Offer(Location location, ResourceRuntime item, Action<PopupUseItem>? adjust = null) =>
        GameController.Instance.scene.OpenPopup<PopupUseItem>("PopupUseItem", popup =>
        {
            popup.PopulateWithInfo(item, item.description, "", UseItemTypes.BUY_AND_USE);
            popup.Message.Text = GameController.GetTranslate("#TRIP REFRESH DESCRIPTION#");
            popup.UseButton.Clicked.Set(() => Send(location));
            adjust?.Invoke(popup);
        });

    /// <summary>The same question, with the price on its button.</summary>
    public static void OfferWithPrice(Location location, ResourceRuntime item) => Offer(location, item, popup =>
    {
        (popup.buttonText.Active, popup.BuyPrice.Active) = (false, true);
        popup.BuyPrice.PopulateWithCustomItemPrice(item, location.refreshPrice?.Amount ?? 0);
    });

    /// <summary>Restarts the location and opens its board.</summary>
    public static void Send(Location finished) => IOManager.Instance.SendNewRequest<TripRefreshResponse>(
        "/api/TripRefresh", new SearchRequestData { locationID = finished.ID }, answer =>
        {
            if (answer is not { Succeeded: true, Location: { } data })
            {
                return;
            }

            var fresh = new Location(data)
            {
                refreshPrice = finished.refreshPrice,
                inGameEvent = finished.inGameEvent,
                RegionGraphicPartName = finished.RegionGraphicPartName,
            };
            GameController.Instance.LoadSceneWithLoader<JourneySceneScript>("JourneyScene", LoadMode.Single, board => board?.PopulateWithInfo(fresh));
        });
}
