/// <summary>Ready looks for a <see cref="ParticleEmitter"/>. Vary one with <c>with</c>.</summary>
public static class Particles
{
    /// <summary>Flakes that drift down through the whole emitter.</summary>
    public static readonly ParticleLook Snow = new()
    {
        Form = ParticleForm.Dot,
        Rate = 20,
        Prewarm = true,
        Life = new(4, 7),
        Speed = new(70, 170),
        Direction = new(182, 200),
        Size = new(6, 17),
        Color = Theme.White.WithAlpha(210),
        Fade = (0.2f, 0.25f),
        Sway = 22,
    };

    /// <summary>Sparks that rise and cool.</summary>
    public static readonly ParticleLook Embers = new()
    {
        Rate = 16,
        Prewarm = true,
        Life = new(1.5f, 3.5f),
        Speed = new(50, 180),
        Direction = new(-20, 20),
        Size = new(18, 42),
        EndScale = 0.4f,
        Color = new SKColor(0xFFFFD98A),
        EndColor = new SKColor(0xFFF2502A),
        Gravity = new Vector2(8, -30),
        Sway = 16,
        Additive = true,
    };

    /// <summary>A plume, for a chimney or a fire.</summary>
    public static readonly ParticleLook Smoke = new()
    {
        Shape = EmitterShape.Disc,
        Rate = 5,
        Prewarm = true,
        Life = new(2.5f, 3.8f),
        Speed = new(55, 80),
        Direction = new(-8, 8),
        Size = new(50, 75),
        EndScale = 3,
        Color = new SKColor(0x78D5DEE8),
        Fade = (0.1f, 0.8f),
        Gravity = new Vector2(16, 0),
        Sway = 6,
    };

    /// <summary>Stars that twinkle over something precious.</summary>
    public static readonly ParticleLook Sparkle = new()
    {
        Form = ParticleForm.Star,
        Shape = EmitterShape.Disc,
        Rate = 9,
        Prewarm = true,
        Life = new(0.7f, 1.4f),
        Speed = new(0, 24),
        Size = new(36, 84),
        EndScale = 0.5f,
        Color = new SKColor(0xFFFFF0C0),
        Fade = (0.35f, 0.5f),
        Spin = new(-50, 50),
        Additive = true,
    };

    /// <summary>One flash of sparks in every direction.</summary>
    public static readonly ParticleLook Burst = new()
    {
        Form = ParticleForm.Streak,
        Shape = EmitterShape.Disc,
        Burst = 40,
        Duration = 0,
        Life = new(0.4f, 0.9f),
        Speed = new(400, 1500),
        Size = new(70, 140),
        EndScale = 0.3f,
        Color = new SKColor(0xFFFFF0C0),
        EndColor = new SKColor(0xFFF2914A),
        Fade = (0, 0.5f),
        Gravity = new Vector2(0, 700),
        Drag = 3.5f,
        Additive = true,
    };
}
