namespace Brimvale.Engine;

/// <summary>Layered pictures that play named clips. It fits its rectangle as a picture does, and may reach beyond it while it moves.</summary>
public sealed class Figure : Node
{
    private const string Idle = "idle";
    private const float BlendSeconds = 0.12f;

    private readonly Skeleton skeleton;
    private readonly (Sprite? Picture, float Fineness)[] pictures;
    private readonly Dictionary<string, Motion> motions = [];
    private readonly List<(int Joint, Node Node)> points = [];
    private readonly Vector2 origin;
    private Motion? motion;
    private float time;
    private float blend = 1;
    private int nextEvent;
    private int plays;

    private Figure(AssetPack pack, FigureFile file, Vector2 size)
    {
        FigureLayer[] layers = [.. (file.Layers ?? []).OfType<FigureLayer>()];
        (NaturalSize, origin, skeleton) = (size, FigureFile.Pair(file.Origin, default), new Skeleton(layers));
        pictures = [.. layers.Select((layer, i) => (pack.Sprite(layer.Picture), ScaleOf(skeleton.Joints[i].Matrix)))];
        foreach (var (name, clip) in file.Clips ?? [])
        {
            if (clip is { Length: > 0 })
            {
                motions[name] = new Motion(name, clip, skeleton.Bind(clip), [.. (clip.Events ?? []).OrderBy(mark => mark.Value)]);
            }
        }

        Play(Idle);
    }

    /// <summary>Raised with an event's name when a clip plays past it.</summary>
    public Signal<string> Event { get; } = new();

    /// <summary>Raised with the name of a clip that does not loop, when it reaches its end.</summary>
    public Signal<string> Finished { get; } = new();

    /// <summary>The size it has unless the layout gives it another.</summary>
    public Vector2 NaturalSize { get; }

    /// <summary>The pace of its clips. Below 0 they run backwards and raise no events.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing, or whose last pose is held.</summary>
    public string? Clip => motion?.Name;

    /// <summary>The names of its clips.</summary>
    public IEnumerable<string> Clips => motions.Keys;

    private float Zoom => Math.Min(Size.X / NaturalSize.X, Size.Y / NaturalSize.Y);

    private Matrix3x2 Fitting => Matrix3x2.CreateTranslation(origin - NaturalSize / 2) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Size / 2);

    /// <summary>The figure of "name.figure.json", playing "idle"; nothing when the file is missing or malformed.</summary>
    public static Figure? Load(AssetPack pack, string? name) =>
        FigureFile.Read(pack, name) is { } file && FigureFile.Pair(file.Size, default) is { X: > 0, Y: > 0 } size
            ? new Figure(pack, file, size) { NodeName = name }
            : null;

    /// <summary>Blends into a clip from its start. Does nothing without such a clip, or once a final clip has begun.</summary>
    public void Trigger(string clip)
    {
        if (motion?.Clip.End != ClipEnd.Final && motions.TryGetValue(clip, out var next))
        {
            Begin(next, 0, blended: true);
        }
    }

    /// <summary>Cuts to a clip at a progress from 0 to 1, whatever is playing. Events before that point are skipped.</summary>
    public void Play(string clip, float progress = 0)
    {
        if (motions.TryGetValue(clip, out var next))
        {
            Begin(next, Math.Clamp(progress, 0, 1), blended: false);
        }
    }

    /// <summary>A child without a size that follows a layer's joint, to aim at or to hang effects on. An unknown layer gives the middle.</summary>
    public Node Point(string layer)
    {
        if (points.Find(point => point.Node is { IsDestroyed: false } node && node.NodeName == layer).Node is { } known)
        {
            return known;
        }

        var added = Add(new Node { NodeName = layer }.Size(0).At(0, 0));
        points.Add((skeleton.IndexOf(layer), added));
        MovePoints();
        return added;
    }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room) =>
        NaturalSize * (Height / NaturalSize.Y ?? (Width != null ? room / NaturalSize.X : Math.Min(1, room / NaturalSize.X)));

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        base.ArrangeContent(origin, room);
        MovePoints();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (motion is not { Clip: var clip } playing)
        {
            return;
        }

        var (play, before, step) = (plays, time, Stage.DeltaTime * Speed);
        var reached = before + step;
        time = Math.Clamp(reached, 0, clip.Length);
        blend = Math.Min(1, blend + Math.Abs(step) / BlendSeconds);
        TakePose();

        // A listener may start another clip or destroy this figure; the rest of this clip then no longer counts.
        while (step > 0 && nextEvent < playing.Events.Length && playing.Events[nextEvent].Value * clip.Length <= time)
        {
            Event.Raise(playing.Events[nextEvent++].Key);
            if (plays != play || IsDestroyed)
            {
                return;
            }
        }

        if (clip.End == ClipEnd.Loop && (reached >= clip.Length || reached < 0))
        {
            (time, nextEvent) = (reached - MathF.Floor(reached / clip.Length) * clip.Length, 0);
        }
        else if (clip.End != ClipEnd.Loop && reached >= clip.Length && !playing.Over)
        {
            playing.Over = true;
            if (clip.End == ClipEnd.Return)
            {
                Trigger(Idle);
            }

            Finished.Raise(playing.Name);
        }
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        var (state, fitting) = (painter.State, Fitting);
        for (var i = 0; i < pictures.Length; i++)
        {
            var (matrix, alpha, light) = skeleton.Joints[i];
            if (pictures[i].Picture is not { } picture || alpha < 0.004f)
            {
                continue;
            }

            // Pictures are rasterised for their size at rest, so no movement costs a new bitmap.
            painter.State.Resolution = state.Resolution * Zoom * pictures[i].Fineness;
            painter.State.Alpha = state.Alpha * alpha;
            painter.State.Shade = light > 0.5f ? Shade.Bright : light < -0.5f ? Shade.Grey : state.Shade;
            painter.Canvas.Save();
            painter.Canvas.Concat((matrix * fitting).ToSkia());
            var place = SKRect.Create(picture.Corner.X, picture.Corner.Y, picture.Size.X, picture.Size.Y);
            painter.Draw(picture, place, painter.Fill(SKColors.White), SKColors.White);
            painter.Canvas.Restore();
        }

        painter.State = state;
    }

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        foreach (var (matrix, alpha, light) in skeleton.Joints)
        {
            look.Add(matrix);
            look.Add(alpha);
            look.Add(light);
        }
    }

    /// <inheritdoc/>
    /// <remarks>A figure may reach beyond its rectangle while it moves: its parts are found where its joints put them.</remarks>
    protected override SKRect InkBounds
    {
        get
        {
            var (fitting, bounds) = (Fitting, SKRect.Create(Size.X, Size.Y));
            for (var i = 0; i < pictures.Length; i++)
            {
                var (matrix, alpha, _) = skeleton.Joints[i];
                if (pictures[i].Picture is { } picture && alpha >= 0.004f)
                {
                    bounds.Union((matrix * fitting).ToSkia().MapRect(SKRect.Create(picture.Corner.X, picture.Corner.Y, picture.Size.X, picture.Size.Y)));
                }
            }

            return bounds;
        }
    }

    private static float ScaleOf(Matrix3x2 matrix) => MathF.Sqrt(Math.Abs(matrix.GetDeterminant()));

    private void Begin(Motion next, float progress, bool blended)
    {
        skeleton.Remember();
        (motion, time, blend, next.Over) = (next, progress * next.Clip.Length, blended ? 0 : 1, false);
        nextEvent = next.Events.Count(mark => mark.Value < progress);
        plays++;
        TakePose();
    }

    private void TakePose()
    {
        skeleton.Pose(motion!.Tracks, motion.Clip.Ease, time / motion.Clip.Length, blend);
        MovePoints();
    }

    private void MovePoints()
    {
        foreach (var (joint, node) in points)
        {
            node.Position = joint < 0 ? Size / 2 : (skeleton.Joints[joint].Matrix * Fitting).Translation;
        }
    }

    private sealed record Motion(string Name, FigureClip Clip, Skeleton.Track[] Tracks, KeyValuePair<string, float>[] Events)
    {
        public bool Over { get; set; }
    }
}
