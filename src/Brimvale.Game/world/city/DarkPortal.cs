/// <summary>The building of the region event: a gate whose swirl fades in while the event runs.</summary>
public sealed class DarkPortal : CityButton
{
    private const float FadeSeconds = 2;

    public readonly Node Portal;
    public readonly ParticleEmitter ActivateEffects;

    public DarkPortal() : base("Dark Portal", CityArt.DarkGate(out var swirl, out var sparks)) => (Portal, ActivateEffects) = (swirl, sparks);

    public void ActivatePortal()
    {
        Fade(1);
        ActivateEffects.Play();
    }

    public void DeactivatePortal()
    {
        Fade(0);
        ActivateEffects.Stop();
    }

    private void Fade(float alpha)
    {
        Portal.KillTweens();
        Portal.FadeTo(alpha, FadeSeconds);
    }
}
