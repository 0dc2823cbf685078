namespace Brimvale.PracticeServer;

/// <summary>Paying and being paid: the only ways in which items and card copies change hands.</summary>
public static class Wealth
{
    private const string TooLittle = "You do not have enough for that.";

    extension(Character me)
    {
        /// <summary>How many of an item the character holds; 0 for an unknown key.</summary>
        public int Amount(string item) => me.GaugeOf(item)?.Value ?? me.State<Inventory>().Amounts.GetValueOrDefault(item);

        /// <summary>The gauge of an item that comes back by itself, such as trip energy; null for any other.</summary>
        public Gauge? GaugeOf(string item)
        {
            if (me.Content.Items.Find(item)?.Energy is not { } energy)
            {
                return null;
            }

            var energies = me.State<Inventory>().Energies;
            energies.TryAdd(item, new Reservoir());
            return new Gauge(energies[item], energy.Max, energy.Seconds, me.Now, () => new Refusal(TooLittle));
        }

        public bool CanPay(Goods price) => price.All(good => Held(me, good) >= good.Count);

        public void Pay(string item, int count) => me.Pay(Goods.Of(item, count));

        /// <summary>Takes the price, card copies from the stash, or refuses.</summary>
        public void Pay(Goods price)
        {
            foreach (var good in price)
            {
                Refusal.If(good.Count < 0);
                Refusal.If(Held(me, good) < good.Count, good.Item switch
                {
                    ItemKeys.Money => "You do not have enough money.",
                    ItemKeys.Gems => "You do not have enough gems.",
                    _ => TooLittle,
                });
                Change(me, good, -good.Count);
            }
        }

        public Goods Grant(string item, int count) => me.Grant(Goods.Of(item, count));

        /// <summary>Gives without a popup, card copies to the stash. Ranges are rolled; what was given comes back.</summary>
        public Goods Grant(Goods goods)
        {
            goods = goods.Roll(me.Random);
            foreach (var good in goods)
            {
                Refusal.If(good.Count < 0);
                Change(me, good, good.Count);
            }

            me.RaiseVip();
            return goods;
        }

        /// <summary>Gives, and shows it in the reward popup of whichever envelope the answer has.</summary>
        public Goods Award(Goods goods)
        {
            goods = me.Grant(goods);
            me.State<Notices>().Rewards.AddRange(goods);
            return goods;
        }

        /// <summary>Gives a copy of a card, and shows it in the found-card popup.</summary>
        public void AwardFoundCard(int cardTypeId) => me.State<Notices>().FoundCards.AddRange(me.Grant(Goods.OfCard(cardTypeId)));

        /// <summary>Makes the amount exactly this, for arranging a state.</summary>
        public void SetAmount(string item, int amount)
        {
            var surplus = me.Amount(item) - amount;
            me.Pay(item, Math.Max(0, surplus));
            me.Grant(item, Math.Max(0, -surplus));
        }
    }

    private static int Held(Character me, Good good) => good.IsCard ? me.Stash.Count(good.Card) : me.Amount(good.Item);

    private static void Change(Character me, Good good, int by)
    {
        var amount = (int)Math.Min(int.MaxValue, (long)Held(me, good) + by);
        if (good.IsCard)
        {
            me.Stash.Set(me.Content.Cards[good.Card].Id, amount);
        }
        else if (me.GaugeOf(good.Item) is { } gauge)
        {
            gauge.Set(amount);
        }
        else
        {
            me.State<Inventory>().Amounts[me.Content.Items[good.Item].Key] = amount;
        }
    }
}
