/*
 * Turns the promo offers of a tag into a question for the tuning service, and the answer back into
 * an offer. AskOffer sends the player's attributes first and then the question, in which each
 * alternative is named by its offer ID. Picked uses that name to find the record again. OnStart
 * initialises the service with the project ID from the server settings, or with a blank one.
 */
namespace Vantrel;

/// <summary>Lets the tuning service choose which of a tag's promo offers the player sees.</summary>
public sealed class Tuner : Component
{
    private ITuningService Service => Stage.Single<ITuningService>(() => new LocalTuningService(this));

    /// <summary>Calls back later with the picked offer, or with nothing when none was picked. A tag without offers is never answered.</summary>
    public void AskOffer(string tag, Action<RuntimeOfferLot?> lotForPlayer)
    {
        // Only a missing list ends here. An empty list is still asked about, and its answer can
        // only be null.
        if (Player.config.promoOffers.GetValueOrDefault(tag) is not { } offers)
        {
            return;
        }

        Service.SetUserAttributes(GetUserAttributes());
        Service.Ask([new TuningQuestion(tag, offers.ConvertAll(AlternativeOf), answer => lotForPlayer(Picked(offers, answer)))]);
    }

    /// <summary>
    /// A player without a VIP level counts as level 0.
    /// </summary>
    public Dictionary<string, object> GetUserAttributes() => new()
    {
        ["playerWay"] = Player.instance.playerWay,
        ["playerVip"] = Player.instance.currentVipLevel?.Number ?? 0,
        ["playerLevel"] = Player.instance.Level,
        ["Gems"] = Player.instance.gemsAmount,
        ["cardsInReserve"] = Player.instance.cardsInReserv.ConvertAll(card => card.CardTypeId),
    };

    protected override void OnStart()
    {
        Service.Initialize(Stage.TryGet<ServerSettings>()?.TunerProjectId ?? "");
        Log.Info("TunerInitialization");
    }

    /// <summary>
    /// The answer carries nothing but a name, so the name must lead back to the offer.
    /// </summary>
    private static TuningAlternative AlternativeOf(ShopLotData offer)
    {
        var id = WireNumber.Text(offer.OfferID);
        return new TuningAlternative(id, new Dictionary<string, object> { ["price"] = offer.PriceInUSD, ["offerID"] = id });
    }

    private static RuntimeOfferLot? Picked(List<ShopLotData> offers, TuningAnswer answer)
    {
        // A name that gives no number equals no offer ID, so a blank answer ends in null.
        if (offers.Find(offer => offer.OfferID == WireNumber.Int(answer.Name)) is not { } picked)
        {
            return null;
        }

        Log.Info("TUNER Select ALT " + answer.Name);
        // Reported only once the name has matched an offer.
        answer.Use();
        // With IsInfinite off, BuyCount alone decides whether the lot can be bought.
        return new RuntimeOfferLot(picked) { count = 1, IsInfinite = false };
    }
}
