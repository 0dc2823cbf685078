using static BattleEffects;

/// <summary>How one kind of battle effect is shown: the template of its flourish, and its tint.</summary>
public readonly record struct EffectLook(string Name, SKColor Tint)
{
    public static readonly SKColor AttackColor = Theme.Bad, BuffColor = Theme.Good, DeBuffColor = Theme.Violet, DefaultColor = Theme.Gold;

    private const string Nothing = "NoEFFECT", Buff = "PS_Buff", Debuff = "PS_Debuff";

    /// <summary>The same look under the older player's name: only the two general effects have the prefix there.</summary>
    public EffectLook Older => Name is Nothing or Buff or Debuff ? this : this with { Name = Name["PS_".Length..] };

    public static EffectLook Of(BattleEffects effect) => effect switch
    {
        INCREASE_ATTACK => new("PS_AttackBuff", BuffColor),
        DECREASE_ATTACK => new("PS_AttackDebuff", DeBuffColor),
        INCREASE_HEALTH => new("PS_Shield", BuffColor),
        INCREASE_MAX_HEALTH or INCREASE_CHANCE or INCREASE_HEAL_RATE or REVIVAL or MIRROR or PURITY or DEEP_PURITY => new(Buff, BuffColor),
        DECREASE_HEALTH or DECREASE_CHANCE or FROZEN or SILENCED or BAN_HEAL or SADNESS or DEEP_SADNESS => new(Debuff, DeBuffColor),
        REDUCE_DAMAGE => new("PS_ReduceDamage", DeBuffColor),
        EVADE => new("PS_AttackEvasion", BuffColor),
        STUN => new("PS_Sleep", DefaultColor),
        HEAL => new("PS_Healing", BuffColor),
        INSTANT_KILL => new("PS_InstaKill", DeBuffColor),
        DAMAGE => new("PS_MagicHit", AttackColor),
        DEATH => new(Nothing, DeBuffColor),
        CHILLED => new(Buff, DeBuffColor),
        MAGIC_TRAP => new("PS_MagicTrap", DeBuffColor),
        PROVOKE or DIVIDE or DIZZY => new(Nothing, DefaultColor),
        DAMAGE_OVER_TIME => new(Debuff, AttackColor),
        _ => new(Nothing, Theme.White),
    };

    /// <summary>Plays the flourish on a point, unless there is none of this name or the player has switched battle effects off.</summary>
    public void PlayOn(Node? point)
    {
        var templates = Stage.Current.Templates;
        if (Player.config.BattleEffects && templates.Has(Flourishes.Folder + Name))
        {
            point?.Add(templates.Make(Flourishes.Folder + Name));
        }
    }
}
