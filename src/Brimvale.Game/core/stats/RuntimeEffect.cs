/// <summary>A battle keyword that lies on a squad, with its icon.</summary>
public class RuntimeEffect(BattleEffect source)
{
    public readonly BattleEffects effect = source.Effect;
    public readonly bool isPermanent = source.IsPermanent;

    public string IconPath => $"EffectIcons/{effect}{(isPermanent ? "_PERMANENT" : "")}";

    public Sprite? icon => Stage.Current.Resources.Sprite(IconPath);

    public bool Matches(BattleEffect other) => other.Effect == effect && other.IsPermanent == isPermanent;
}
