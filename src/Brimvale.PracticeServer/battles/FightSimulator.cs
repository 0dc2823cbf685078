using static BattleEffects;

namespace Brimvale.PracticeServer;

/// <summary>Fights two line-ups against each other and writes the record that the client plays back.</summary>
public sealed class FightSimulator
{
    /// <summary>A fight that lasts longer is lost.</summary>
    private const int MaxRounds = 30;

    private readonly List<BdataTurn> turns = [];
    private readonly FightingSide ours, theirs;
    private readonly Random random;

    private FightSimulator(Lineup player, Lineup enemy, Random random) =>
        (ours, theirs, this.random) = (new(player, BattleArmy.PLAYER), new(enemy, BattleArmy.OPPONENT), random);

    private bool IsOver => ours.Living.Count == 0 || theirs.Living.Count == 0;

    private List<Fighter> Living => [.. ours.Living, .. theirs.Living];

    public static BattleData Run(Lineup player, Lineup enemy, Random random)
    {
        var fight = new FightSimulator(player, enemy, random);
        fight.Play();
        return new BattleData
        {
            Armies = new BDataArmies
            {
                Player = player.ToWire(BattleArmy.PLAYER),
                Opponent = enemy.ToWire(BattleArmy.OPPONENT),
                PlayerAbilities = [.. player.Teams.Select(team => team.Id)],
                OpponentAbilities = [.. enemy.Teams.Select(team => team.Id)],
            },
            Battle = new DDataBattle { Turns = fight.turns },
            IsWin = fight.theirs.Living.Count == 0,
        };
    }

    private void Play()
    {
        // The first round is fought in the opening, right after the passive abilities, so that the first blow falls as soon as the
        // squads stand on the board: a round of its own would first wait for its window and its values.
        BeginRound();
        CastTeamAbilities(TeamAbility.ComboType.PASSIVE);
        FightRound();
        while (turns.Count <= MaxRounds && !IsOver)
        {
            BeginRound();
            FightRound();
        }

        // The record ends with the blow that decides it. A closing turn without actions would keep the board on show for the
        // opening and the values of a turn that has nothing to play; a skipped playback lays out the last round's values instead.
    }

    private void BeginRound()
    {
        // The dice fall before the turn is written down, so that a card about to cast shows a full bar.
        Living.ForEach(fighter => fighter.Charge(Lucky));
        BeginTurn();
    }

    private void FightRound()
    {
        CastTeamAbilities(TeamAbility.ComboType.ACTIVE);
        foreach (var fighter in Living.OrderBy(fighter => SideOf(fighter).Living.IndexOf(fighter)).ToList())
        {
            Move(fighter);
        }
    }

    private void BeginTurn()
    {
        var slots = Math.Max(ours.Living.Count, theirs.Living.Count);
        turns.Add(new BdataTurn { Turn = turns.Count, PlayerState = ours.CloseRanks(slots), OpponentState = theirs.CloseRanks(slots) });
    }

    private void Move(Fighter fighter)
    {
        if (IsOver || !fighter.Lives)
        {
            return;
        }

        fighter.BeginMove();
        var helpless = fighter.IsHelpless;
        if (helpless || fighter.Has(DAMAGE_OVER_TIME))
        {
            fighter.Wound(fighter.Strength(DAMAGE_OVER_TIME));
            if (helpless)
            {
                fighter.EndMove();
            }

            Write(BattleAction.SQUAD_EFFECT, fighter, new());
        }

        foreach (var (place, card) in fighter.Cards.Index())
        {
            if (!helpless && !IsOver && fighter.Lives && fighter.Discharge(place))
            {
                var hits = Cast(fighter, card.Attack, card.Type.EffectsAt(card.Tier), permanent: false);
                Write(BattleAction.CARD, fighter, new() { Card = place, Targets = [.. hits.SelectMany(effect => effect.Targets)] });
            }
        }

        if (!helpless && !IsOver && fighter.Lives)
        {
            Strike(fighter);
        }
    }

    private void Strike(Fighter attacker)
    {
        // Whoever provokes, else whoever stands across the field.
        var target = FoesOf(attacker).Living.MinBy(foe => (!foe.Has(PROVOKE), Math.Abs(foe.Position - attacker.Position)))!;
        var dodged = Lucky(target.Strength(EVADE));
        var dealt = dodged ? 0 : target.Wound(attacker.Blow);
        attacker.Wound(dealt * target.Strength(MIRROR) / 100);
        attacker.EndMove();
        Write(BattleAction.SQUAD_ATTACK, attacker, new() { Targets = [target.AsTarget(dodged ? EVADE : DAMAGE, dealt)] });
    }

    private void CastTeamAbilities(TeamAbility.ComboType occasion)
    {
        CastTeamAbilities(ours, occasion);
        CastTeamAbilities(theirs, occasion);
    }

    private void CastTeamAbilities(FightingSide side, TeamAbility.ComboType occasion)
    {
        foreach (var team in side.Teams.Where(team => team.Type == occasion))
        {
            if (!IsOver && side.CasterOf(team) is { } caster && Lucky(team.Chance))
            {
                var effects = Cast(caster, caster.Attack, team.Effects, permanent: occasion == TeamAbility.ComboType.PASSIVE);
                Write(BattleAction.ABILITY, caster, new() { AbilityID = team.Id, AbilityEffects = effects });
            }
        }
    }

    private List<BDataAbilityEffect> Cast(Fighter caster, int attack, IReadOnlyList<EffectDef> effects, bool permanent)
    {
        var aims = effects.Select(effect => effect.Target).Distinct().ToDictionary(aim => aim, aim => Aim(caster, aim));
        return [.. effects.Select(effect => new BDataAbilityEffect
        {
            Type = effect.Type,
            Targets = [.. aims[effect.Target].Where(target => target.Lives).Select(target => target.Undergo(effect, attack, permanent))],
        })];
    }

    private List<Fighter> Aim(Fighter caster, EffectTarget aim)
    {
        var (allies, foes) = (SideOf(caster).Living, FoesOf(caster).Living);
        return aim switch
        {
            EffectTarget.Allies => allies,
            EffectTarget.WeakestAlly => [allies.MinBy(ally => ally.Health)!],
            EffectTarget.Enemies => foes,
            EffectTarget.WeakestEnemy => [foes.MinBy(foe => foe.Health)!],
            EffectTarget.RandomEnemy => [foes[random.Next(foes.Count)]],
            _ => [caster],
        };
    }

    /// <summary>Notes a step that has been taken, and lets a side that it has brought low answer it.</summary>
    private void Write(BattleAction kind, Fighter source, BDataAction action)
    {
        (action.Action, action.Source) = (kind, source.State());
        (action.SourceArmy, action.SourceSquad) = (action.Source.Army, action.Source.Squad);
        turns[^1].Actions.Add(action);
        foreach (var side in new[] { ours, theirs }.Where(side => side.FirstFalters()))
        {
            CastTeamAbilities(side, TeamAbility.ComboType.TRIGGER);
        }
    }

    private bool Lucky(int percent) => random.Next(100) < percent;

    private FightingSide SideOf(Fighter fighter) => fighter.Army == BattleArmy.PLAYER ? ours : theirs;

    private FightingSide FoesOf(Fighter fighter) => fighter.Army == BattleArmy.PLAYER ? theirs : ours;
}
