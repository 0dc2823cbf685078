using static BattleEffects;

namespace Brimvale.PracticeServer;

/// <summary>One squad in a fight: its health, its keywords and which of its cards are about to cast.</summary>
internal sealed class Fighter(LineupSquad squad, BattleArmy army)
{
    private const int MostProtection = 75;

    private static readonly BattleEffects[] Harmful =
        [DAMAGE_OVER_TIME, DECREASE_ATTACK, DECREASE_CHANCE, STUN, FROZEN, CHILLED, SILENCED, BAN_HEAL];

    private readonly List<Keyword> keywords = [];
    private readonly bool[] charged = new bool[squad.Cards.Count];
    private readonly int ownAttack = squad.Attack;

    public BattleArmy Army => army;

    public IReadOnlyList<OwnedCard> Cards => squad.Cards;

    public int Position { get; set; }

    public int Health { get; private set; } = squad.Health;

    public int MaxHealth { get; private set; } = squad.Health;

    public bool Lives => Health > 0;

    public bool IsHelpless => Has(STUN) || Has(FROZEN);

    public bool CanCast => !IsHelpless && !Has(SILENCED);

    public int Attack => Math.Max(1, Percent(ownAttack, 100 + Strength(INCREASE_ATTACK) - Strength(DECREASE_ATTACK)));

    public int Blow => Math.Max(1, Percent(Attack, 100 - Strength(CHILLED)));

    public bool Has(BattleEffects kind) => keywords.Exists(keyword => keyword.Kind == kind);

    /// <summary>The summed value of its keywords of one kind.</summary>
    public int Strength(BattleEffects kind) => keywords.Where(keyword => keyword.Kind == kind).Sum(keyword => keyword.Value);

    /// <summary>Rolls which of its cards cast in the coming turn.</summary>
    public void Charge(Func<int, bool> lucky)
    {
        foreach (var (place, card) in Cards.Index())
        {
            charged[place] = CanCast && lucky(ChanceOf(card));
        }
    }

    /// <summary>Spends a card's charge, and says whether it casts.</summary>
    public bool Discharge(int place)
    {
        var casts = charged[place] && CanCast;
        charged[place] = false;
        return casts;
    }

    /// <summary>Only the keywords that it bears by now grow older with this move.</summary>
    public void BeginMove() => keywords.ForEach(keyword => keyword.Ages = keyword.Turns > 0);

    public void EndMove()
    {
        keywords.RemoveAll(keyword => keyword.Ages && --keyword.Turns == 0);
        Array.Clear(charged);
    }

    /// <summary>Takes damage, less what it is protected from, and returns what got through.</summary>
    public int Wound(int damage)
    {
        var taken = damage <= 0 ? 0 : Math.Max(1, Percent(damage, 100 - Math.Min(MostProtection, Strength(REDUCE_DAMAGE))));
        Health = Math.Max(0, Health - taken);
        return taken;
    }

    /// <summary>Lets one effect of an ability fall on it.</summary>
    public BDataTarget Undergo(EffectDef effect, int casterAttack, bool permanent)
    {
        var amount = effect.Type is DAMAGE or DAMAGE_OVER_TIME or HEAL ? Percent(casterAttack, effect.Value) : effect.Value;
        switch (effect.Type)
        {
            case DAMAGE:
                Wound(amount);
                break;
            case HEAL:
                Health = Has(BAN_HEAL) ? Health : Math.Min(MaxHealth, Health + amount);
                break;
            case INCREASE_MAX_HEALTH:
                var gain = Percent(squad.Health, amount);
                (MaxHealth, Health) = (MaxHealth + gain, Health + gain);
                break;
            case INSTANT_KILL:
                Health = Health < Percent(MaxHealth, amount) ? 0 : Health;
                break;
            case PURITY:
                keywords.RemoveAll(keyword => !keyword.Permanent && Harmful.Contains(keyword.Kind));
                break;
            default:
                // A passing keyword takes the place of its like; the permanent ones add up.
                keywords.RemoveAll(keyword => !permanent && !keyword.Permanent && keyword.Kind == effect.Type);
                keywords.Add(new Keyword(effect.Type, amount, permanent) { Turns = permanent ? 0 : effect.Turns });
                break;
        }

        return AsTarget(effect.Type, amount);
    }

    public BDataSquadState State() => Fill(new BDataSquadState());

    public BDataTarget AsTarget(BattleEffects kind, int value) => Fill(new BDataTarget { EffectType = kind, EffectValue = value });

    private static int Percent(int amount, int percent) => (int)((long)amount * percent / 100);

    private int ChanceOf(OwnedCard card) => Math.Clamp(card.Speed + Strength(INCREASE_CHANCE) - Strength(DECREASE_CHANCE), 0, 100);

    private T Fill<T>(T state) where T : BDataSquadState
    {
        (state.Army, state.Squad, state.Position, state.Health, state.MaxHealth) = (army, squad.Number, Position, Health, MaxHealth);

        // The board shows the maximum as the attack, and colours it by how it compares with the squad's own.
        (state.Attack, state.MaxAttack) = (ownAttack, Attack);
        state.Chances = [.. Cards.Select((card, place) => charged[place] && Lives ? 100 : ChanceOf(card))];
        state.Effects = Lives
            ? [.. keywords.DistinctBy(it => (it.Kind, it.Permanent)).Select(it => new BattleEffect { Effect = it.Kind, IsPermanent = it.Permanent })]
            : [new BattleEffect { Effect = DEATH, IsPermanent = true }];
        return state;
    }

    private sealed record Keyword(BattleEffects Kind, int Value, bool Permanent)
    {
        /// <summary>The moves of its bearer that it still lasts for; 0 for the whole fight.</summary>
        public int Turns { get; set; }

        public bool Ages { get; set; }
    }
}
