namespace Brimvale.Engine;

/// <summary>The outline of one particle.</summary>
public enum ParticleForm { Glow, Dot, Star, Streak }

/// <summary>Where in an emitter's area particles are born: anywhere in the box, in the ellipse, or on its rim.</summary>
public enum EmitterShape { Box, Disc, Ring }

/// <summary>A number drawn anew for each particle.</summary>
public readonly record struct Between(float Least, float Most)
{
    /// <summary>Always the same number.</summary>
    public static implicit operator Between(float value) => new(value, value);

    internal float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());
}

/// <summary>How an emitter's particles are born, move and fade. Vary a ready one with <c>with</c>.</summary>
public sealed record ParticleLook
{
    /// <summary>The outline of each particle.</summary>
    public ParticleForm Form { get; init; }

    /// <summary>Where they are born.</summary>
    public EmitterShape Shape { get; init; }

    /// <summary>Particles in a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at once when it begins to play.</summary>
    public int Burst { get; init; }

    /// <summary>How long it emits; without a value, until it is stopped.</summary>
    public float? Duration { get; init; }

    /// <summary>Whether it begins as if it had been playing for a while, as weather should.</summary>
    public bool Prewarm { get; init; }

    /// <summary>Seconds that each lives.</summary>
    public Between Life { get; init; } = 1;

    /// <summary>Units in a second at birth.</summary>
    public Between Speed { get; init; }

    /// <summary>Clockwise degrees from straight up.</summary>
    public Between Direction { get; init; } = new(0, 360);

    /// <summary>The width at birth.</summary>
    public Between Size { get; init; } = 24;

    /// <summary>The width at death, as a part of that at birth.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The colour at birth.</summary>
    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>The colour at death, if it changes.</summary>
    public SKColor? EndColor { get; init; }

    /// <summary>The parts of its life over which a particle appears and vanishes.</summary>
    public (float In, float Out) Fade { get; init; } = (0.1f, 0.4f);

    /// <summary>The pull on each, in units a second squared.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>How fast the air slows each down.</summary>
    public float Drag { get; init; }

    /// <summary>How far each swings from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Degrees in a second. A streak points where it flies instead.</summary>
    public Between Spin { get; init; }

    /// <summary>Whether they add their light to what lies behind.</summary>
    public bool Additive { get; init; }
}
