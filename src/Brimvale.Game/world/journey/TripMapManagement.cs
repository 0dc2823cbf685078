/// <summary>A board's landscape: one picture, the cells on it, and above them all that stands upright, the nearest in front.</summary>
public sealed class TripMapManagement : Node
{
    public readonly Node HeroPlace;
    public readonly List<TripWaypoint> Waypoints;
    public readonly VirtualCamera FreeLookCamera;
    public readonly TemplateAsset? PS_LvlEnding, PS_Teleport;
    public readonly ParticleLook Weather;

    private readonly Node upright;
    private readonly Vector2 extent;

    public TripMapManagement(AssetPack pack, BoardTemplate board)
    {
        var landscape = pack.Sprite(board.Picture);
        extent = Vector2.Max(landscape?.Size ?? default, Stage.CanvasSize);
        (PS_LvlEnding, PS_Teleport) = (TemplateAsset.In(pack, board.Ending), TemplateAsset.In(pack, board.Portal));
        Weather = board.Weather == "snow" ? Particles.Snow
            : Particles.Embers with { Rate = 9, Color = Theme.Rune, EndColor = Theme.Violet, Speed = new(10, 40), Gravity = default };

        upright = new Node();
        HeroPlace = Spot(nameof(HeroPlace), board.HeroPlace);
        Waypoints = (board.Waypoints ?? []).ConvertAll(point => new TripWaypoint
        {
            SpawnPoint = Spot("SpawnPoint", point + new Vector2(76, -44)),
            DefenderPoint = Spot("DefenderPoint", point + new Vector2(56, -26)),
            BossPoint = Spot("BossPoint", point + new Vector2(20, -34)),
        }.Size(0).At(point.X, point.Y).Holding(new Image(pack.Sprite(board.Cell)).Size(240, 170).On(Anchor.Center)));
        upright.SortChildren(spot => spot.Position.Y);

        this.Size(extent.X, extent.Y).Pin(Anchor.TopLeft).Holding([
            new Image(landscape),
            .. Waypoints.OrderBy(cell => cell.Position.Y),
            upright,
            new VirtualCamera().Size(0).At(0, 0).As(out FreeLookCamera)]);
        board.Ground?.ForEach(area => Attach(new GroundShape(area)));
        this.With(new NavMeshCreator()).With(new TripTouchControler());
    }

    /// <summary>Stands a figure on a spot. Figures have their feet a little above their lower edge.</summary>
    public static T Stand<T>(T figure, Node spot) where T : Node => spot.Add(figure.On(Anchor.Center).Pivot(new Vector2(0.5f, 0.92f)));

    /// <summary>Puts the hero on the board at a place.</summary>
    public void Welcome(TripHeroManager hero, Node place) => upright.Add(hero.Size(0).At(place.Position.X, place.Position.Y));

    /// <summary>The nearest point at which a camera sees nothing beyond the landscape.</summary>
    public Vector2 Confine(Vector2 focus) => Vector2.Clamp(focus, Stage.CanvasSize / 2, extent - Stage.CanvasSize / 2);

    /// <summary>Moves one who walks to his place among those that stand still.</summary>
    public void SortByDepth(Node walker)
    {
        var behind = 0;
        for (var i = 0; i < upright.Children.Count; i++)
        {
            behind += upright.Children[i].Position.Y < walker.Position.Y ? 1 : 0;
        }

        if (upright.Children[behind] != walker)
        {
            walker.SiblingIndex = behind;
        }
    }

    protected override void OnStart()
    {
        if (Waypoints is [.., var last] && PS_LvlEnding?.NewFigure() is { } gate)
        {
            Stand(gate, last).Add(new ParticleEmitter(Particles.Sparkle).Fill());
        }
    }

    private Node Spot(string name, Vector2 point) => upright.Add(new Node { NodeName = name }.Size(0).At(point.X, point.Y));
}
