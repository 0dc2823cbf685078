/// <summary>Burns a boss away. The embers belong beside its node, not below it, or they would burn with it.</summary>
public sealed class BurnMaterial : Component
{
    private const string Burnt = "_Destroyer_Value_1";

    public required ParticleEmitter PS_Embers;
    public float Duration = 2;

    private Coroutine? burning;

    /// <summary>The node's material; one that can burn, if it had none.</summary>
    public Material BurnMat => Node.Material ??= new Material(MaterialEffect.Dissolve);

    public void BossFatality()
    {
        PS_Embers.Stop();
        PS_Embers.Play();
        burning?.Stop();
        burning = StartRoutine(SetBurn());
    }

    /// <summary>Shows the boss whole again, even in the middle of a burn.</summary>
    public void BossRefresh()
    {
        burning?.Stop();
        PS_Embers.Stop();
        BurnMat.Set(Burnt, 0);
    }

    /// <summary>Burns in hundredths. Each is due by the clock, so a low frame rate does not draw the burn out.</summary>
    public Routine SetBurn()
    {
        var due = Stage.Time;
        for (var i = 0f; i <= 1; i += 0.01f)
        {
            BurnMat.Set(Burnt, i);
            due += Duration * 0.01;
            if (due > Stage.Time)
            {
                yield return Wait.Seconds(due - Stage.Time);
            }
        }
    }
}
