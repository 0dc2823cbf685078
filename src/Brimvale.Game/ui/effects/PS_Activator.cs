/// <summary>Lets an animation event play the emitter that this is attached to.</summary>
public sealed class PS_Activator : Component
{
    private ParticleEmitter? ps;

    public void ActivatePS() => ps?.Play();

    protected override void OnWake() => ps = Node.Get<ParticleEmitter>();
}
