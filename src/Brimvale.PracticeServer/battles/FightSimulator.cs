namespace Brimvale.PracticeServer;

/// <summary>Fights two line-ups against each other and writes the record that the client plays back.</summary>
public static class FightSimulator
{
    /// <summary>A fight that lasts longer is lost.</summary>
    private const int MaxRounds = 30;

    public static BattleData Run(Lineup player, Lineup enemy, Random random)
    {
        var record = new BattleData
        {
            Armies = new BDataArmies
            {
                Player = player.ToWire(BattleArmy.PLAYER),
                Opponent = enemy.ToWire(BattleArmy.OPPONENT),
                PlayerAbilities = [.. player.Teams.Select(team => team.Id)],
                OpponentAbilities = [.. enemy.Teams.Select(team => team.Id)],
            },
        };
        List<Fighter> ours = [.. record.Armies.Player.Select(squad => new Fighter(squad))];
        List<Fighter> theirs = [.. record.Armies.Opponent.Select(squad => new Fighter(squad))];

        BeginTurn();
        while (record.Battle.Turns.Count <= MaxRounds && ours.Exists(Lives) && theirs.Exists(Lives))
        {
            var turn = BeginTurn();
            foreach (var attacker in ours.Concat(theirs).OrderBy(fighter => fighter.Position).Where(Lives))
            {
                if ((ours.Contains(attacker) ? theirs : ours).FindAll(Lives) is { Count: > 0 } targets)
                {
                    turn.Actions.Add(attacker.Strike(targets[random.Next(targets.Count)]));
                }
            }
        }

        // The closing turn has no actions: it is where a skipped playback finds the final values.
        BeginTurn();
        record.IsWin = !theirs.Exists(Lives);
        return record;

        BdataTurn BeginTurn()
        {
            var turn = new BdataTurn { Turn = record.Battle.Turns.Count, PlayerState = CloseRanks(ours), OpponentState = CloseRanks(theirs) };
            record.Battle.Turns.Add(turn);
            return turn;
        }
    }

    private static bool Lives(Fighter fighter) => fighter.Health > 0;

    private static List<BDataSquadState> CloseRanks(List<Fighter> side)
    {
        foreach (var (index, fighter) in side.Where(Lives).Index())
        {
            fighter.Position = index + 1;
        }

        return [.. side.Select(fighter => fighter.State<BDataSquadState>())];
    }

    private sealed class Fighter(BDataSquad squad)
    {
        public int Health { get; private set; } = squad.Health;

        public int Position { get; set; }

        public BDataAction Strike(Fighter target)
        {
            target.Health = Math.Max(0, target.Health - squad.Attack);
            var hit = target.State<BDataTarget>();
            (hit.EffectType, hit.EffectValue) = (BattleEffects.DAMAGE, squad.Attack);
            return new() { Action = BattleAction.SQUAD_ATTACK, Source = State<BDataSquadState>(), Targets = [hit] };
        }

        public T State<T>() where T : BDataSquadState, new() => new()
        {
            Army = squad.Army,
            Squad = squad.Squad,
            Position = Position,
            Attack = squad.Attack,
            MaxAttack = squad.MaxAttack,
            Health = Health,
            MaxHealth = squad.MaxHealth,
            Effects = Health > 0 ? [] : [new BattleEffect { Effect = BattleEffects.DEATH, IsPermanent = true }],
        };
    }
}
