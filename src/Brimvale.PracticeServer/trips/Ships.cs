using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The ships that take turns in the harbour, and the terms of calling others.</summary>
[ContentFile("ships.json")]
public sealed record Fleet(int RefreshGems, int FreeAfterSeconds, ImmutableArray<ShipDef> Ships) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.Unique("ships.title", Ships.Select(ship => ship.Title["EN"]));

        // The client draws each ship after its prize.
        check.Unique("ships.prize", Ships.Select(ship => ship.Prize));
    }
}

/// <summary>One ship.</summary>
public sealed record ShipDef(
    LocalText Title, LocalText Description, LocalText Story, int Price, [property: CardId] int Boss, [property: CardId] int Prize);

/// <summary>Which ship heads a character's list, and when a new list is free again.</summary>
public sealed class Anchorage
{
    public int First { get; set; }

    public long FreeAt { get; set; }
}

/// <summary>Listing the ships and renewing the list.</summary>
internal static class ShipEndpoints
{
    private const int Listed = 3;

    [Endpoint("EnterJourney.do")]
    private static GetAvaliableShipsResponse Show(Character me)
    {
        var (fleet, anchorage) = (me.Content.Get<Fleet>(), me.State<Anchorage>());
        var wait = me.World.SecondsUntil(anchorage.FreeAt);
        return new()
        {
            RefreshTime = WireNumber.Text(wait),
            RefreshCost = WireNumber.Text(wait > 0 ? fleet.RefreshGems : 0),
            Regions =
            [
                .. Enumerable.Range(anchorage.First, Listed).Select(i => fleet.Ships[i % fleet.Ships.Length]).Select(ship => new ShipRegion
                {
                    Title = ship.Title[me.Language],
                    Description = ship.Description[me.Language],
                    InfoDescription = ship.Story[me.Language],
                    JoinCost = WireNumber.Text(ship.Price),
                    BossGraphicPartName = me.Content.Cards[ship.Boss].Graphic,
                    FinalCardGraphicPartName = me.Content.Cards[ship.Prize].Graphic,
                }),
            ],
        };
    }

    // The refresh popup reads only when the next list is free; the new list is fetched by the ship popup.
    [Endpoint("RefreshJourney.do")]
    private static ShipUpdateResponse Refresh(Character me)
    {
        var (fleet, anchorage) = (me.Content.Get<Fleet>(), me.State<Anchorage>());
        if (anchorage.FreeAt <= me.Now)
        {
            anchorage.FreeAt = me.Now + fleet.FreeAfterSeconds;
        }
        else
        {
            // The refresh popup shows the code itself.
            var price = Goods.Of(ItemKeys.Gems, fleet.RefreshGems);
            me.Pay(me.CanPay(price) ? price : throw new Refusal("") { Code = "You do not have enough gems." });
        }

        anchorage.First = (anchorage.First + Listed) % fleet.Ships.Length;
        return new() { RefreshTime = WireNumber.Text(me.World.SecondsUntil(anchorage.FreeAt)) };
    }
}
