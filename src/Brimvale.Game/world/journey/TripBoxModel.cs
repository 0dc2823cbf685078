/// <summary>A chest on a board: a figure with an "Open" clip, or two still pictures.</summary>
public sealed class TripBoxModel : Node
{
    /// <summary>
    /// Set only by the figure constructor, which leaves the two pictures, the shine and the
    /// particle effect null; the picture constructor does the reverse. The null-conditional calls
    /// below depend on this split.
    /// </summary>
    public readonly Figure? ChestAnimator;
    public readonly Node? ClosedChest, OpenedChest, Shine;
    public readonly ParticleEmitter? OpenEffect;

    private TripBoxModel(Figure animator) : base(animator) => ChestAnimator = animator;

    private TripBoxModel(Sprite closed, Sprite opened) => this.Size(closed.Size.X, closed.Size.Y).Holding(
        Kit.Halo(320).Hidden().As(out Shine),
        new Image(closed).As(out ClosedChest),
        new Image(opened).Hidden().As(out OpenedChest),
        new ParticleEmitter(Particles.Burst) { PlaysWhenShown = false }.Size(80).On(Anchor.Center).As(out OpenEffect));

    /// <summary>The chest of a template. One that has no open picture is only scenery.</summary>
    public static Node? Make(TemplateAsset? template)
    {
        if (template?.NewFigure() is { } figure)
        {
            return new TripBoxModel(figure).Size(figure.NaturalSize.X, figure.NaturalSize.Y);
        }

        // Without a figure, a closed picture is the least a chest needs; lacking it the result is
        // null, so a caller must cope with no chest.
        if (template?.Data<Stills>() is not { } stills || template.Pack.Sprite(stills.Closed) is not { } closed)
        {
            return null;
        }

        // With only the closed picture the result is a plain Image, so a caller has to check the
        // type before using SetState or OpenChest.
        return template.Pack.Sprite(stills.Opened) is { } opened ? new TripBoxModel(closed, opened) : new Image(closed).Height(closed.Size.Y);
    }

    /// <summary>
    /// Pictures switch both ways, while a figure reacts only to true; false sends it nothing.
    /// </summary>
    public void SetState(bool isObtained)
    {
        ClosedChest?.Active = !isObtained;
        OpenedChest?.Active = isObtained;
        if (isObtained)
        {
            ChestAnimator?.Trigger("Open");
        }
    }

    /// <summary>
    /// Adds the shine and the burst, which SetState leaves alone, so SetState can show a chest that
    /// was opened earlier without celebrating it. A figure has neither and only plays its clip.
    /// </summary>
    public void OpenChest()
    {
        SetState(isObtained: true);
        Shine?.Active = true;
        OpenEffect?.Play();
    }

    private sealed record Stills(string? Closed, string? Opened);
}
