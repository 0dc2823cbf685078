/// <summary>Keeps the start delay of the emitter that this is attached to equal to another's.</summary>
public sealed class ParticleSynchroniser : Component
{
    public required ParticleEmitter ParentPS;

    protected override void OnUpdate() => Node.Get<ParticleEmitter>()?.StartDelay = ParentPS.StartDelay;
}
