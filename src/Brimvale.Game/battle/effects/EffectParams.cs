/// <summary>Marks an effect that points somewhere.</summary>
public sealed class EffectParams : Component
{
    public bool Directed;
}
