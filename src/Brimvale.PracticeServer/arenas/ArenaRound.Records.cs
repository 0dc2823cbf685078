/*
 * Turns a round into what the client shows: the arena's terms, the ranking, and the player's own
 * standing with the opponents on offer. ToWire gathers it all, while StateOf also serves alone
 * after a fight. Both can change state, because StateOf draws the opponents of a running round
 * when none were drawn before. Ranking also decides PlaceOf, so its order settles prizes as well
 * as the display.
 */
namespace Brimvale.PracticeServer;

// The round as the client takes it.
public sealed partial class ArenaRound
{
    private const string ScoreItem = "arena_power";

    public ArenaData ToWire(Character me)
    {
        // Built once for both the list and its count; in a guild arena the count is therefore of
        // guilds, not of players.
        var ranking = Ranking();
        return new ArenaData
        {
            ArenaID = def.Id,
            IsPast = IsPast,
            ArenaName = def.Name[me.Language],
            ArenaDescription = def.Description[me.Language],
            ArenaIconImage = def.Graphic,
            ArenaMembersCount = ranking.Count,
            GuildArena = def.ForGuilds,
            BattleForItem = def.Item,
            BattleCost = def.Cost,
            BattleBerserkCost = def.Cost * def.Berserk,
            BattleBerserkPowerMod = def.Berserk,
            RefreshCost = def.RefreshCost,
            RemainingTime = world.SecondsUntil(EndsAt),
            Members = ranking,
            PlayerState = StateOf(me),
            Rewards = new ArenaRewards
            {
                BestPrize = new BestCard { CardTypeID = def.BestPrize },
                PowerRewards = [.. def.Scores.Select(prize => me.Tier(Key, prize.Score, StandingOf(me).Power, prize.Rewards))],
                PositionRewards = [.. def.Places.Select(prize => prize.ToWire())],
            },
        };
    }

    /// <summary>The player's standing. The first look at a running round draws its opponents.</summary>
    public ArenaPlayerState StateOf(Character me)
    {
        var standing = StandingOf(me);
        // DrawOpponents raises Draws, so this happens once per player and round; later sets come
        // from a paid refresh or from Settle.
        if (standing.Draws == 0 && !IsPast)
        {
            DrawOpponents(me, withDefender: false);
        }

        // The next tier must lie above the player's power. With tiers at 100 and 300, a power of
        // 100 points to 300, and from 300 on the last tier stays. This needs the tiers in rising
        // order, and at least one, which ArenaRules.Check demands.
        var next = def.Scores.FirstOrDefault(prize => prize.Score > standing.Power) ?? def.Scores[^1];
        // Opponents are numbered before the damaged ones are left out, so the others keep their
        // ranks: without the second of three, 1 and 3 remain.
        return new ArenaPlayerState
        {
            Participate = standing.HasFought,
            Place = PlaceOf(me),
            Power = standing.Power,
            Wins = standing.Wins,
            Losses = standing.Losses,
            Series = standing.Series,
            SeriesBonus = SeriesPercent(me),
            SeriesBonusActivated = me.Profile.SeriesBonusUntil > me.Now,
            ItemsCount = me.Amount(def.Item),
            CanPay = me.Amount(def.Item) >= def.Cost,
            NearestReward = new ArenaNearestReward { Count = next.Score, Rewards = next.Rewards.ToWire() },
            Enemies = IsPast ? [] : [.. standing.Offers.Select((offer, index) => (offer, index)).Where(it => !world.Index.IsDamaged(it.offer.Player))
                .Select(it => EnemyOf(me, it.offer, it.index + 1))],
        };
    }

    /// <summary>
    /// Positions only follow the order of the input, so callers must pass the strongest first.
    /// Equal powers still get different positions.
    /// </summary>
    private static List<LeadBordMember> Rows(IEnumerable<(Character Player, int Power)> fighters) =>
    [
        .. fighters.Select((row, index) => new LeadBordMember
        {
            Position = index + 1,
            MemberID = row.Player.Id,
            MemberName = row.Player.Name,
            MemberAvatar = row.Player.Avatar,
            ScoreResource = ResourceData.Of(ScoreItem, row.Power),
        }),
    ];

    private List<LeadBordMember> Ranking()
    {
        var fighters = Fighters();
        if (!def.ForGuilds)
        {
            return Rows(fighters);
        }

        // Guilds rank by the summed power of their fighters: 120 and 80 beat a lone 150. A guild
        // without fighters is left out, and FindAll keeps the falling order that Rows needs.
        // MemberID is the guild's id here, and PlaceOf searches by it.
        return
        [
            .. world.State<GuildRegistry>().All
                .Select(guild => (Guild: guild, Members: fighters.FindAll(row => guild.Members.ContainsKey(row.Player.Id))))
                .Where(side => side.Members.Count > 0)
                .OrderByDescending(side => side.Members.Sum(row => row.Power))
                .Select((side, index) => new LeadBordMember
                {
                    Position = index + 1,
                    MemberID = side.Guild.Id,
                    MemberName = side.Guild.Name,
                    MemberAvatar = new Avatar { graphicPartName = side.Guild.Badge },
                    ScoreResource = ResourceData.Of(ScoreItem, side.Members.Sum(row => row.Power)),
                    Members = Rows(side.Members),
                }),
        ];
    }

    /// <summary>
    /// A defender is another player's army under the defender's name. It keeps that player's id,
    /// which the client sends back with the type to start the fight.
    /// </summary>
    private Enemy EnemyOf(Character me, ArenaOffer offer, int rank)
    {
        var rival = world.Character(offer.Player);
        var army = rival.Barracks.BestArmy;
        // The power shown is for a normal fight and includes the series bonus: a stake of 40 at 25
        // percent gives 50. Settle applies the berserk multiplier on top.
        return new Enemy
        {
            Id = rival.Id,
            Type = offer.Type,
            Rank = rank,
            State = offer.State,
            Name = offer.Type == ArenaOffer.Defender ? Rules.DefenderName[me.Language] : rival.Name,
            Image = army.Cards.FirstOrDefault()?.Type.Graphic ?? "",
            Attack = army.Attack,
            Health = army.Health,
            Squads = army.ToWire(),
            powerForWin = PowerFor(me, offer),
        };
    }
}
