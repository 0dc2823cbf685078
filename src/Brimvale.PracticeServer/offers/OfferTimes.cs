namespace Brimvale.PracticeServer;

/// <summary>
/// When the offers that a player has been shown end. An offer counts down from its first showing to an end that later showings
/// keep, so that its count-down goes on where it was instead of starting again.
/// </summary>
public static class OfferTimes
{
    extension(Character me)
    {
        /// <summary>The offer as it stands for the player; nothing once its time is over, for it stands only once.</summary>
        public ShopLotData? StandingOnce(OfferDef offer) => me.SecondsLeftOf(offer, anew: false) is > 0 and var left ? offer.ToWire(left) : null;

        /// <summary>The offer as it stands for the player; once its time is over, the next showing stands for its whole time again.</summary>
        public ShopLotData StandingAgain(OfferDef offer) => offer.ToWire(me.SecondsLeftOf(offer, anew: true));

        private int SecondsLeftOf(OfferDef offer, bool anew)
        {
            var ends = me.State<OfferEnds>().Ends;
            if (!ends.TryGetValue(offer.Id, out var end) || (anew && end <= me.Now))
            {
                ends[offer.Id] = end = me.Now + offer.Seconds;
            }

            return me.World.SecondsUntil(end);
        }
    }

    private sealed class OfferEnds
    {
        public Dictionary<int, long> Ends { get; set; } = [];
    }
}
