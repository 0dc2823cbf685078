/// <summary>A forest glade that fills the screen, with a platform for a pet in its upper half.</summary>
public sealed class PetStage : View
{
    /// <summary>How far down the screen the platform reaches.</summary>
    public const float Bottom = 1110;

    public BossPlatform Platform = null!;

    protected override Node Layout() => Kit.Stack(
        Kit.Background("Barracks/glade"),
        new ParticleEmitter(Particles.Sparkle with { Shape = EmitterShape.Box, Color = Theme.Rune, Size = new(18, 44) })
            .Size(1440, Bottom).Pin(Anchor.Top),
        new BossPlatform().Size(860).Pin(Anchor.Top, 0, Bottom - 860).As(out Platform));
}
