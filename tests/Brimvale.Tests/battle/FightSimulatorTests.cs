/*
 * Checks the fight simulator by running it many times with seeded random generators, so that a
 * failing seed can be repeated. One test reads whole records turn by turn and holds them to the
 * rules of the board, such as that a squad once reported dead stays dead. The others play fixed
 * lineups and look at a single effect: levels, tiers and team abilities, the opening blows against
 * wargs, and the stun. Comparisons of strength count wins over 300 seeds, because one fight proves
 * nothing.
 */
using Brimvale.PracticeServer;
using static BattleEffects;

namespace Brimvale.Tests.Fighting;

public class FightSimulatorTests
{
    private static readonly int[] Cards = [.. Enumerable.Range(1, 40)];

    [Fact]
    public void Every_record_is_one_that_the_board_can_play()
    {
        // Every third seed meets a boss. Because 3 and 4 share no factor, seeds 0, 3, 6 and 9 give
        // bosses 101, 104, 103 and 102, so all four get their turn.
        for (var seed = 0; seed < 150; seed++)
        {
            var random = new Random(seed);
            var record = FightSimulator.Run(Army(random), seed % 3 == 0 ? Lineup.Boss(101 + seed % 4, 10) : Army(random), random);
            var turns = record.Battle.Turns;
            Assert.Equal(Enumerable.Range(0, turns.Count), turns.Select(turn => turn.Turn));
            // The record ends with the blow that decides it, and the last word on each opponent tells whether the fight is won.
            Assert.NotEmpty(turns[^1].Actions);
            var fallen = new Dictionary<(BattleArmy, int), bool>();
            foreach (var turn in turns)
            {
                // Within an action the order is ability targets, then plain targets, then the
                // source. The order matters, since a later state overwrites an earlier one in the
                // dictionary below.
                var told = turn.Actions.SelectMany(action => action.AbilityEffects.SelectMany(effect => effect.Targets).Concat(action.Targets).Append(action.Source!));
                foreach (var state in turn.States.Concat(told))
                {
                    fallen[Key(state)] = state.IsDead;
                }
            }

            // The expected result is worked out from the states alone: the fight is won exactly
            // when the last state of each opposing squad is a dead one.
            Assert.Equal(record.IsWin, fallen.Where(squad => squad.Key.Item1 == BattleArmy.OPPONENT).All(squad => squad.Value));

            HashSet<(BattleArmy, int)> dead = [];
            foreach (var turn in turns)
            {
                Assert.Equal(record.Armies.Player.Concat(record.Armies.Opponent).Select(Key), turn.States.Select(Key));
                var living = turn.States.Where(state => !state.IsDead).GroupBy(state => state.Army).ToList();
                // The larger living side sets the range for both. With two squads against four,
                // positions 1 to 4 are valid on either side, so the smaller side may leave gaps.
                // With nobody alive the maximum is 0.
                var slots = living.Select(side => side.Count()).DefaultIfEmpty().Max();
                Assert.All(living, side => Assert.Distinct(side.Select(state => state.Position)));
                Assert.All(living.SelectMany(side => side), state => Assert.InRange(state.Position, 1, slots));
                turn.States.ForEach(Check);
                foreach (var action in turn.Actions)
                {
                    // The source is looked up before this action's own states are checked, so a
                    // squad that dies during its own action passes, while one that died earlier
                    // does not.
                    Assert.DoesNotContain(Key(action.Source!), dead);
                    action.AbilityEffects.SelectMany(effect => effect.Targets).Concat(action.Targets).Append(action.Source!).ToList().ForEach(Check);
                }
            }

            void Check(BDataSquadState state)
            {
                Assert.InRange(state.Health, 0, state.MaxHealth);
                Assert.Equal(state.Health == 0, state.IsDead);
                Assert.True(state.MaxAttack > 0 && state.Chances is { Count: > 0 });
                // This must run before the line that adds to the set. A repeated dead state
                // passes, and only a living state of a squad already in the set fails.
                Assert.True(state.IsDead || !dead.Contains(Key(state)), "A death was taken back.");
                dead.UnionWith(state.IsDead ? [Key(state)] : []);
            }
        }

        static (BattleArmy, int) Key(BDataSquad squad) => (squad.Army, squad.Squad);

        // Squad size (1 to 4) and squad count (1 to 5) are drawn before the shuffle, because LINQ
        // sorts only when the sequence is read. Each type occurs once in the 40, so an army never
        // holds two copies.
        static Lineup Army(Random random) =>
            Lineup.Of(Cards.OrderBy(_ => random.Next()).Select(type => OwnedCard.Of(type, 10)).Chunk(random.Next(1, 5)).Take(random.Next(1, 6)));
    }

    [Fact]
    public void Levels_abilities_and_team_abilities_win_more_fights()
    {
        var rival = Lineup.Of([8, 15, 27], 10);
        // Both counts use the same 300 seeds, and the mirror match serves as the baseline. The
        // margin keeps a small lucky difference from passing.
        Assert.True(Wins(Lineup.Of([8, 15, 27], 12), rival) > Wins(rival, rival) + 40);

        // A higher tier leaves attack and health as they are, and raises only the chance and power of the abilities.
        var evolved = Lineup.Of(new[] { 8, 15, 27 }.Select(type => new[] { new OwnedCard { TypeId = type, Level = 10, Tier = 3 } }));
        Assert.True(Wins(evolved, rival) > Wins(rival, rival) + 20);

        var oath = FightSimulator.Run(Lineup.Of([1, 2, 3], 10), rival, new Random(1));
        Assert.Equal((BattleAction.ABILITY, 1), (oath.Battle.Turns[0].Actions[0].Action, oath.Battle.Turns[0].Actions[0].AbilityID));
        Assert.All(oath.Battle.Turns[1].PlayerState, state =>
        {
            // The product is taken before the integer division, so an attack of 110 gives 12650 /
            // 100 = 126.
            Assert.Equal(state.Attack * 115 / 100, state.MaxAttack);
            Assert.Contains(state.Effects, keyword => keyword is { Effect: INCREASE_ATTACK, IsPermanent: true });
        });

        static int Wins(Lineup player, Lineup enemy) => Enumerable.Range(0, 300).Count(seed => FightSimulator.Run(player, enemy, new Random(seed)).IsWin);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_player_fells_a_lone_warg_or_two_in_the_opening_and_the_record_ends_with_the_last_blow(int hero)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            // No warg strikes back, and no closing turn follows: the opening is the whole fight.
            foreach (var wargs in new[] { new[] { 19 }, [19, 19] })
            {
                var record = FightSimulator.Run(Lineup.Of([hero, 4], 1), Lineup.Of(wargs, 1), new Random(seed));
                var opening = Assert.Single(record.Battle.Turns);
                Assert.All(opening.Actions, step => Assert.Equal(BattleArmy.PLAYER, step.SourceArmy));
                Assert.True(record.IsWin);
            }
        }
    }

    [Fact]
    public void A_stunned_squad_loses_one_move()
    {
        var stuns = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            var record = FightSimulator.Run(Lineup.Of([21], 10), Lineup.Of([5], 30), new Random(seed));
            var steps = record.Battle.Turns.SelectMany(turn => turn.Actions).ToList();
            foreach (var (index, _) in steps.Index().Where(step => step.Item.Targets.Exists(target => target.EffectType == STUN)))
            {
                // The search starts at the stunning step itself and takes the opponent's next one.
                // If the fight ends before the opponent acts again there is nothing to check, and
                // the stun is not counted.
                if (steps.Skip(index).FirstOrDefault(step => step.SourceArmy == BattleArmy.OPPONENT) is { } next)
                {
                    stuns++;
                    Assert.Equal(BattleAction.SQUAD_EFFECT, next.Action);
                    // The effect is already gone from the squad at the step that costs it the
                    // move, so one stun cannot cost a second.
                    Assert.Empty(next.Source!.Effects);
                }
            }
        }

        // Without this the test would pass even if no stun ever landed.
        Assert.True(stuns > 10);
    }
}
