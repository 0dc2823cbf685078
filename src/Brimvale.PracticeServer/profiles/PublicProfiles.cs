/*
 * Gives the computer players their cups when a world is set up, and builds the view of a player
 * that another one asks for. Both go through the item amounts: what SetUpWorld grants, Show finds
 * again with Amount.
 */
namespace Brimvale.PracticeServer;

/// <summary>What players may see of each other.</summary>
internal sealed class PublicProfiles : Feature
{
    private static readonly (string Cup, int FromLevel)[] Cups = [("cup_bronze", 20), ("cup_silver", 40), ("cup_gold", 60)];

    /// <summary>The computer players have a past: one more cup of a kind for every eight levels above its first.</summary>
    public override void SetUpWorld(World world)
    {
        foreach (var player in world.ComputerPlayers)
        {
            foreach (var (cup, fromLevel) in Cups.Where(cup => player.Level >= cup.FromLevel))
            {
                // Whole-number division drops the rest: level 45 gets 1 + 25 / 8 = 4 bronze cups
                // and 1 + 5 / 8 = 1 silver one.
                player.Grant(cup, 1 + (player.Level - fromLevel) / 8);
            }
        }
    }

    [Endpoint("api/ShowOtherPlayer")]
    private static OtherPlayerResponse Show(Character me, EnemyArmyRequestData body)
    {
        // The name is tried only when the id finds nobody.
        var other = me.World.Find(body.playerID) ?? me.World.Find(body.playerName) ?? throw new Refusal("There is no such player.");
        var army = other.Barracks.BestArmy;
        // The test above 0 is needed because an item's key stays in the inventory once it is used
        // up.
        var cups = me.Content.Items.All.Where(item => item.Kind == ResourceType.CUP && other.Amount(item.Key) > 0);
        return new()
        {
            Other = new OtherPlayer
            {
                PlayerId = other.Id,
                Name = other.Name,
                Avatar = other.Avatar,
                Level = IncomingStat.Of("LEVEL", other.Level),
                Vip = IncomingStat.Of("VIP", other.Vip.Number),
                PowerForGuilds = IncomingStat.Of("POWER", army.Power),
                Army = new OtherArmy { Squads = army.ToWire() },
                Trophies = [.. cups.Select(cup => ResourceData.Of(cup.Key, other.Amount(cup.Key)))],
                Cards = [.. other.Barracks.Reserve.OrderByDescending(card => card.Attack + card.Health).Select(card => card.ToWire())],
                Guild = GuildRecords.Short(other),
            },
        };
    }
}
