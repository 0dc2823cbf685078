// What makes a window an event.
public static partial class Kit
{
    /// <summary>Puts turning rays behind a window and a shower of sparks around its title.</summary>
    public static Window Celebrating(this Window window)
    {
        window.Add(Rays(2300).Faded(0.6f)).SiblingIndex = window.Sheet.SiblingIndex;
        window.Sheet.Add(new ParticleEmitter(Particles.Sparkle with { Rate = 16 }).Size(1400, 560).On(Anchor.Top)).SiblingIndex = 0;
        window.Sheet.Add(new ParticleEmitter(Particles.Burst) { DestroysWhenDone = true }.Size(300, 80).On(Anchor.Top));
        return window;
    }
}
