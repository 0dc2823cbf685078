// What makes a window an event.
public static partial class Kit
{
    /// <summary>Puts turning rays behind a window and a shower of sparks over its title.</summary>
    public static Window Celebrating(this Window window)
    {
        window.Add(Rays(2300).Faded(0.6f)).SiblingIndex = window.Sheet.SiblingIndex;
        window.Sheet.Holding(
            new ParticleEmitter(Particles.Sparkle).Size(1200, 300).On(Anchor.Top),
            new ParticleEmitter(Particles.Burst) { DestroysWhenDone = true }.Size(300, 80).On(Anchor.Top));
        return window;
    }
}
