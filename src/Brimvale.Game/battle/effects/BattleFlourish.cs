/// <summary>Where a piece of a flourish stands, how large it is and how it is turned.</summary>
public readonly record struct Pose(float X = 0, float Y = 0, float Scale = 1, float Turn = 0)
{
    public static readonly Pose Rest = new(Scale: 1), Unborn = new(Scale: 0);
}

/// <summary>A short show of pictures and sparks about the middle of its parent. It removes itself when it is over.</summary>
public sealed class BattleFlourish : Node
{
    /// <summary>Brief, so that it is gone before the card's figures change again.</summary>
    public const float Seconds = 1;

    public BattleFlourish(string? sound, params Node[] pieces) : base(pieces)
    {
        this.Size(0).On(Anchor.Center);
        if (sound != null)
        {
            Attach(new AudioSource { Clip = AudioClip.Load(Stage.Resources, "Sounds/" + sound), PlayOnStart = true })
                .Volume = Player.config.EffectsSoundsLevel;
        }
    }

    /// <summary>A picture that appears at a given second, moves from one pose to another, and has faded away by <paramref name="until"/>.</summary>
    public static Image Piece(
        string shape, float size, Pose from, Pose to, float move, Ease ease = Ease.OutCubic, float at = 0, float until = Seconds)
    {
        var piece = Kit.Picture("Effects/" + shape).Size(size).On(Anchor.Center).Faded(0);
        var life = until - at;
        piece.Animate(life, t =>
        {
            var way = ease.At(t * life / move);
            piece.Position = new Vector2(float.Lerp(from.X, to.X, way), float.Lerp(from.Y, to.Y, way));
            piece.Scale = new Vector2(float.Lerp(from.Scale, to.Scale, way));
            piece.Rotation = float.Lerp(from.Turn, to.Turn, way);
            piece.Alpha = Math.Min(1, Math.Min(t * life / 0.04f, (1 - t) / 0.35f));
        }).Eased(Ease.Linear).Delayed(at);
        return piece;
    }

    /// <summary>A light behind the other pieces.</summary>
    public static Image Glow(Tone tone, float size = 520, float until = Seconds) =>
        Piece($"glow-{tone}", size, new(Scale: 0.4f), Pose.Rest, 0.2f, until: until);

    /// <summary>A ring that spreads and fades.</summary>
    public static Box Wave(SKColor color, float size = 520, float at = 0)
    {
        var ring = new Box(new BoxStyle(color.WithAlpha(40), size, color, 16)).Size(size).On(Anchor.Center).Faded(0);
        ring.Animate(0.45f, t => (ring.Scale, ring.Alpha) = (new Vector2(0.2f + 0.8f * t), 1 - t * t * t)).Delayed(at);
        return ring;
    }

    /// <summary>Sparks that fly apart.</summary>
    public static ParticleEmitter Sparks(SKColor color, int count = 26, float at = 0) =>
        Emitter(Particles.Burst with { Burst = count, EndColor = color, Life = new(0.3f, 0.6f), Size = new(60, 105) }, 60, at);

    /// <summary>Motes that drift over the card, up or down.</summary>
    public static ParticleEmitter Motes(SKColor color, bool rising, ParticleForm form = ParticleForm.Glow) => Emitter(Particles.Embers with
    {
        Form = form,
        Prewarm = false,
        Rate = 30,
        Duration = 0.55f,
        Life = new(0.4f, 0.7f),
        Speed = new(180, 420),
        Direction = rising ? 0 : 180,
        Size = new(34, 72),
        Color = color,
        EndColor = null,
    }, 280);

    public static ParticleEmitter Emitter(ParticleLook look, float size, float at = 0) =>
        new ParticleEmitter(look) { StartDelay = at }.Size(size).On(Anchor.Center);

    /// <summary>The mirror image of a piece, movement and all.</summary>
    public static Node Mirrored(Node piece) => new Node(piece) { Scale = new Vector2(-1, 1) }.Size(0).On(Anchor.Center);

    protected override void OnWake() => After(Seconds, Destroy);
}
