namespace Vantrel;

/// <summary>Lets the tuning service choose which of a tag's promo offers the player sees.</summary>
public sealed class Tuner : Component
{
    // The promo table is downloaded once, so a lot made anew from its record at each showing would start its count-down again.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<ShopLotData, RuntimeOfferLot> shown = [];

    private ITuningService Service => Stage.Single<ITuningService>(() => new LocalTuningService(this));

    /// <summary>Calls back later with the picked offer, or with nothing when none was picked. A tag without offers is never answered.</summary>
    public void AskOffer(string tag, Action<RuntimeOfferLot?> lotForPlayer)
    {
        if (Player.config.promoOffers.GetValueOrDefault(tag) is not { } offers)
        {
            return;
        }

        Service.SetUserAttributes(GetUserAttributes());
        Service.Ask([new TuningQuestion(tag, offers.ConvertAll(AlternativeOf), answer => lotForPlayer(Picked(offers, answer) is { } picked
            ? LotOf(picked)
            : null))]);
    }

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

    private static TuningAlternative AlternativeOf(ShopLotData offer)
    {
        var id = WireNumber.Text(offer.OfferID);
        return new TuningAlternative(id, new Dictionary<string, object> { ["price"] = offer.PriceInUSD, ["offerID"] = id });
    }

    // The lot shown before goes on counting down, unless its time is over or its count-down has stopped with the player's.
    private RuntimeOfferLot LotOf(ShopLotData record)
    {
        if (!shown.TryGetValue(record, out var lot) || lot.Timer.TimeRemain == 0 || TimerRegistry.Instance.Find(lot.Timer.ID) != lot.Timer)
        {
            shown.AddOrUpdate(record, lot = new RuntimeOfferLot(record) { count = 1, IsInfinite = false });
        }

        return lot;
    }

    private static ShopLotData? Picked(List<ShopLotData> offers, TuningAnswer answer)
    {
        if (offers.Find(offer => offer.OfferID == WireNumber.Int(answer.Name)) is not { } picked)
        {
            return null;
        }

        Log.Info("TUNER Select ALT " + answer.Name);
        answer.Use();
        return picked;
    }
}
