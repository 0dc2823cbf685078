namespace Brimvale.Engine;

/// <summary>
/// Emits particles within its rectangle; they live in its own space. It measures to nothing, so let it fill its parent, give it a size
/// or put it on a point. All its particles are drawn in one call, and fewer are born at the lower quality levels.
/// </summary>
public class ParticleEmitter(ParticleLook look) : Node
{
    private const int MostParticles = 1024;
    private const float WarmingStep = 0.1f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    // Looks must not use up the numbers of the stage's own source, or the quality level would change the game.
    private readonly Random random = new(Stage.Current.Single(() => new Seeds()).Next());
    private Particle[] particles = [];
    private (SKRect[] Cells, SKRotationScaleMatrix[] Places, SKColor[] Colors) batch = ([], [], []);
    private readonly List<SKRectI> inkAt = [];
    private float clock;
    private float due;
    private bool begun;

    /// <summary>How the particles are born, move and fade.</summary>
    public ParticleLook Look { get; set; } = look;

    /// <summary>Particles in a second; that of the look until it is set.</summary>
    public float Rate
    {
        get => field < 0 ? Look.Rate : field;
        set;
    } = -1;

    /// <summary>Seconds from <see cref="Play"/> to the first particle.</summary>
    public float StartDelay { get; set; }

    /// <summary>The size of the area in which particles are born, where it is not the node's own.</summary>
    public Vector2? Area { get; set; }

    /// <summary>How far the middle of that area lies from the node's.</summary>
    public Vector2 AreaOffset { get; set; }

    /// <summary>Whether it plays whenever it is shown.</summary>
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>Whether it destroys itself once it has played and its last particle has gone.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Whether it is waiting out its delay or emitting.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or still has particles.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>The number of living particles.</summary>
    public int Count { get; private set; }

    private float Density => 0.25f + 0.15f * Math.Clamp(Stage.QualityLevel, 0, 5);

    /// <summary>Plays from the beginning. Particles that are alive stay.</summary>
    public void Play() => (IsEmitting, begun, clock, due) = (true, false, 0, 0);

    /// <summary>Stops emitting. Particles that are alive live on unless they are cleared.</summary>
    public void Stop(bool clear = false) => (IsEmitting, Count) = (false, clear ? 0 : Count);

    /// <summary>Emits so many particles now, or fewer at a low quality level.</summary>
    public void Emit(int count)
    {
        LayOutNow();
        Spawn((int)MathF.Ceiling(count * Density));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlaysWhenShown)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop(clear: true);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        clock += Stage.DeltaTime;
        if (IsEmitting && !begun && clock >= StartDelay)
        {
            begun = true;
            Emit(Look.Burst);
            for (var warmed = 0f; Look.Prewarm && warmed < Look.Life.Most; warmed += WarmingStep)
            {
                Simulate(WarmingStep);
            }
        }

        Simulate(Stage.DeltaTime);
        IsEmitting &= !begun || clock < StartDelay + (Look.Duration ?? float.PositiveInfinity);
        if (DestroysWhenDone && begun && !IsPlaying)
        {
            Destroy();
        }
    }

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        // Its particles move on every frame while there are any.
        look.Add(Count);
        if (Count > 0)
        {
            look.Add(Stage.Frame);
        }
    }

    /// <inheritdoc/>
    private protected override bool TrackInk(Damage damage, in Matrix3x2 matrix, bool add)
    {
        if (add)
        {
            foreach (var area in inkAt)
            {
                damage.Add(area);
            }
        }

        inkAt.Clear();
        var grows = Math.Max(1, Look.EndScale);
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            var reach = particle.Size * grows;
            var place = new SKRect(particle.Place.X - reach - Math.Abs(Look.Sway), particle.Place.Y - reach, particle.Place.X + reach + Math.Abs(Look.Sway), particle.Place.Y + reach);
            inkAt.Add(Covered(matrix, place));
            if (add)
            {
                damage.Add(inkAt[^1]);
            }
        }

        return true;
    }

    /// <inheritdoc/>
    protected override SKRect InkBounds
    {
        get
        {
            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var (grows, sway) = (Math.Max(1, Look.EndScale), Math.Abs(Look.Sway));
            for (var i = 0; i < Count; i++)
            {
                ref var particle = ref particles[i];
                var reach = new Vector2(particle.Size * grows + sway, particle.Size * grows);
                (least, most) = (Vector2.Min(least, particle.Place - reach), Vector2.Max(most, particle.Place + reach));
            }

            return Count == 0 ? SKRect.Empty : new SKRect(least.X, least.Y, most.X, most.Y);
        }
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        if (Count == 0)
        {
            return;
        }

        var cell = ParticleSheet.CellOf(Look.Form);
        var (view, shown) = (painter.Canvas.LocalClipBounds, 0);
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            var t = particle.Age / particle.Life;
            var scale = particle.Size * float.Lerp(1, Look.EndScale, t) / ParticleSheet.Cell;
            var angle = Look.Form == ParticleForm.Streak ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Spin * particle.Age;
            var x = particle.Place.X + Look.Sway * MathF.Sin(particle.Phase + particle.Age * 1.6f);
            if (!SKRect.Inflate(view, scale * ParticleSheet.Cell, scale * ParticleSheet.Cell).Contains(x, particle.Place.Y))
            {
                continue;
            }

            var color = Look.EndColor is { } end ? Look.Color.Mix(end, t) : Look.Color;
            var opacity = Math.Min(1, Math.Min(t / Math.Max(1e-4f, Look.Fade.In), (1 - t) / Math.Max(1e-4f, Look.Fade.Out)));
            batch.Cells[shown] = cell;
            batch.Places[shown] = SKRotationScaleMatrix.Create(scale, angle, x, particle.Place.Y, cell.Width / 2, cell.Height / 2);
            batch.Colors[shown++] = color.WithAlpha((byte)(color.Alpha * opacity));
        }

        if (shown == 0)
        {
            return;
        }

        // The call takes whole arrays, so the spare entries are parked where they draw nothing.
        batch.Places.AsSpan(shown).Fill(new SKRotationScaleMatrix(1, 0, -1e5f, -1e5f));
        batch.Cells.AsSpan(shown).Fill(cell);
        var paint = painter.Fill(SKColors.White);
        (paint.IsAntialias, paint.BlendMode) = (false, Look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        painter.Canvas.DrawAtlas(ParticleSheet.Image, batch.Cells, batch.Places, batch.Colors, SKBlendMode.Modulate, Sampling, paint);
    }

    private void Simulate(float seconds)
    {
        if (IsEmitting && begun)
        {
            due += Rate * Density * seconds;
            Spawn((int)due);
            due %= 1;
        }

        var (pull, slowing) = (Look.Gravity * seconds, MathF.Exp(-Look.Drag * seconds));
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Velocity = (particle.Velocity + pull) * slowing;
            particle.Place += particle.Velocity * seconds;
            if ((particle.Age += seconds) >= particle.Life)
            {
                particle = particles[--Count];
            }
        }
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, MostParticles - Count);
        if (Count + count > particles.Length)
        {
            var room = (Count + count + 31) / 16 * 16;
            Array.Resize(ref particles, room);
            batch = (new SKRect[room], new SKRotationScaleMatrix[room], new SKColor[room]);
        }

        for (; count > 0; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Look.Direction.Draw(random)));
            particles[Count++] = new Particle
            {
                Place = Size / 2 + AreaOffset + Birthplace() * (Area ?? Size) / 2,
                Velocity = new Vector2(sin, -cos) * Look.Speed.Draw(random),
                Life = Math.Max(0.01f, Look.Life.Draw(random)),
                Size = Look.Size.Draw(random),
                Spin = float.DegreesToRadians(Look.Spin.Draw(random)),
                Phase = random.NextSingle() * MathF.Tau,
            };
        }
    }

    private Vector2 Birthplace()
    {
        if (Look.Shape == EmitterShape.Box)
        {
            return new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One;
        }

        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector2(cos, sin) * (Look.Shape == EmitterShape.Ring ? 1 : MathF.Sqrt(random.NextSingle()));
    }

    private struct Particle
    {
        public Vector2 Place, Velocity;
        public float Age, Life, Size, Spin, Phase;
    }

    private sealed class Seeds() : Random(1);
}
