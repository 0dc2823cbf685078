/// <summary>One setting of the speed button. Every wait of a fight is a multiple of its delay, so larger is slower.</summary>
public sealed record BattleSpeed(string Caption, float Delay, float BossSpeed)
{
    public const string PreferenceKey = "battlePlaySpeed";

    public static readonly BattleSpeed Normal = new("x1", 2.5f, 1), Double = new("x2", 1.75f, 1.45f), Fastest = new("x4", 1, 2.5f);

    /// <summary>What a press of the button leads to.</summary>
    public BattleSpeed Next => this == Normal ? Double : this == Double ? Fastest : Normal;

    /// <summary>The setting that a delay counts as.</summary>
    public static BattleSpeed Of(float delay) => delay >= 2.4f ? Normal : delay >= 1.7f ? Double : Fastest;

    /// <summary>The setting that a fight begins with, given the stored delay; that is 0 before the first fight.</summary>
    public static BattleSpeed Resuming(float stored) => stored is < 0.9f or > 2.4f ? Normal : stored >= 1.7f ? Double : Fastest;
}
