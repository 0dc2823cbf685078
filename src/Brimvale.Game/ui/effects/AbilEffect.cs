/// <summary>The flash of an ability's icon: it swells in another material and throws off particles.</summary>
public sealed class AbilEffect : Component
{
    public required Node Icon;
    public required ParticleEmitter PS;
    public Material? mat;
    public float speed = 0.2f;

    private Material? defaultMat;
    private Vector2 scale = Vector2.One;

    public void EffectActivate()
    {
        PS.Play();
        Icon.Material = mat;
        Sequence().Append(Icon.ScaleTo(scale * 1.6f, speed)).Append(Icon.ScaleTo(scale, speed * 0.5f)).Interval(speed)
            .OnComplete(() => Icon.Material = defaultMat);
    }

    protected override void OnStart() => (defaultMat, scale) = (Icon.Material, Icon.Scale);
}
