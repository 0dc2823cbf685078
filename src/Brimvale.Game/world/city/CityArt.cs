/// <summary>
/// The city's pictures and all that moves in them. What stands still is baked into a few large pictures, which are copied
/// pixel for pixel; only small things turn, flicker or smoke.
/// </summary>
internal static class CityArt
{
    /// <summary>How far a building's picture reaches below the point that it stands on.</summary>
    public const float Footing = 40;

    /// <summary>
    /// The base of the drifting lights; users that need other values copy it and change only those.
    /// </summary>
    private static readonly ParticleLook Motes = Particles.Embers with
    {
        Shape = EmitterShape.Disc,
        Rate = 7,
        Speed = new(20, 70),
        Size = new(16, 34),
        Color = Theme.White,
        EndColor = Theme.Rune,
    };

    public static Node Sky(Action onMoon) => Picture("sky").Pin(Anchor.Top).Holding(
        Picture("aurora").On(Anchor.Top, -50, 470).With(lights =>
        {
            // There and back takes 22 seconds for the drift and 8 for the brightness, so the two
            // meet at the same point only every 88 seconds and the loop is hard to notice.
            lights.MoveXTo(50, 11).Eased(Ease.InOutSine).Loop(yoyo: true);
            lights.FadeTo(0.55f, 4).Eased(Ease.InOutSine).Loop(yoyo: true);
        }),
        Kit.Tappable(onMoon).With(moon => moon.ShowsTouch = false).Size(130).At(900, 350).Named("Moon"),
        Raven(430, 26, 0), Raven(480, 29, 1.5f), Raven(395, 31, 2.2f));

    public static Node Mountains() => Picture("mountains").Pin(Anchor.Top, 0, 440);

    /// <summary>
    /// Flames, smoke and walkers stand at fixed points, so a redrawn ground picture needs these
    /// numbers changed with it.
    /// </summary>
    public static Node Ground() => Kit.Stack(
        Picture("ground").Pin(Anchor.Bottom),
        Flame(0.62f).At(1450, 1560),
        new ParticleEmitter(Particles.Embers with { Rate = 8, Size = new(14, 28) }).Size(50).At(1450, 1500),
        Walker("guard", new(1290, 1665), new(1640, 1670), 9),
        Walker("carrier", new(2020, 2130), new(2470, 2135), 13),
        Smoke().At(2335, 1835), Smoke().At(2705, 1905),
        new ParticleEmitter(Particles.Sparkle with { Rate = 6, Size = new(24, 50), Speed = 0 }).Size(900, 360).At(450, 2080));

    // It falls behind the buildings, where it cannot blot a letter of their plates.
    public static Node Snow() => new ParticleEmitter(Particles.Snow with { Rate = 44 }).Fill();

    public static Node WorldPortal() => Picture("worlds").Holding(
        Picture("swirl").Spinning(9).Above(0, 215),
        new ParticleEmitter(Motes).Size(420, 300).Above(0, 330));

    public static Node GuildHall() => Picture("guild").Holding(Flame(0.26f).Above(-128, 62), Flame(0.26f).Above(128, 62));

    public static Node TourneyHall() => Picture("tourney").Holding(Pennant().Above(3, 580));

    public static Node Totem() => Picture("totem").Holding(new ParticleEmitter(Motes with { Rate = 3 }).Size(260, 120).Above(0, 70));

    public static Node Gallery() => Picture("gallery");

    public static Node Barracks() => Picture("barracks").Holding(Smoke().Above(150, 310), Pennant().Above(-197, 400));

    /// <summary>
    /// The card's target is read from its own Position, so Above has to place it before With runs.
    /// It then floats 22 units up and back.
    /// </summary>
    public static Node Altar() => Picture("altar").Holding(
        Picture("altar-card").Above(0, 205).With(card => card.MoveYTo(card.Position.Y - 22, 1.8f).Eased(Ease.InOutSine).Loop(yoyo: true)),
        new ParticleEmitter(Motes with { EndColor = Theme.Blue }).Size(170, 60).Above(0, 110));

    public static Node Arena() => Picture("arena").Holding(
        Pennant().Above(-217, 345), Pennant().Above(223, 345), Flame(0.26f).Above(-92, 178), Flame(0.26f).Above(92, 178));

    public static Node Harbour() => Picture("harbour").Holding(Flame(0.42f).Above(95, 300));

    public static Node Shop() => Kit.Stack(Figure.Load(Stage.Current.Resources, "City/shop"), Smoke().Above(-128, 335));

    /// <summary>
    /// The spin sits on the inner picture and the squeeze on the stack around it, so the oval keeps
    /// upright while its contents turn. It starts invisible and the sparks start idle; both are
    /// handed out for the caller to bring to life.
    /// </summary>
    public static Node DarkGate(out Node swirl, out ParticleEmitter sparks) => Picture("dark-gate").Holding(
        Kit.Stack(Picture("dark-swirl").Spinning(6)).With(oval => oval.Scale = new Vector2(0.74f, 1.12f)).Faded(0).Above(0, 215).As(out swirl),
        new ParticleEmitter(Motes with { Rate = 14, Color = Theme.Violet, EndColor = Theme.Bad }) { PlaysWhenShown = false }
            .Size(230, 300).Above(0, 200).As(out sparks));

    public static Node Ship(out Figure ship, out ParticleEmitter wind, out ParticleEmitter foam) => Kit.Stack(
        Figure.Load(Stage.Current.Resources, "City/ship")!.As(out ship),
        new ParticleEmitter(Motes with { Form = ParticleForm.Streak, Rate = 3, Direction = 270, Speed = new(90, 150), Gravity = default })
            .Size(240, 170).Above(40, 240).As(out wind),
        new ParticleEmitter(Particles.Smoke with { Rate = 6, Direction = new(85, 100), Speed = new(20, 50), Size = new(18, 30) })
            .Size(360, 16).Above(0, 0).As(out foam));

    /// <summary>
    /// Takes the size from the sprite, so a city picture has to exist under that name: without a
    /// sprite this line throws.
    /// </summary>
    private static Image Picture(string name) => Kit.Picture("City/" + name).With(it => it.Size(it.Sprite!.Size.X, it.Sprite.Size.Y));

    /// <summary>Places something by the building's own measures: sideways from, and above, the point that it stands on.</summary>
    private static T Above<T>(this T node, float x, float height) where T : Node => node.On(Anchor.Bottom, x, -height - Footing);

    private static ParticleEmitter Smoke() => new ParticleEmitter(Particles.Smoke with { Rate = 3, Size = new(36, 54) }).Size(12);

    /// <summary>
    /// A scale of 0.26 gives 41.6 by 52 units. The pivot at the foot makes the flame stretch
    /// upwards from its base, and the random 0.22 to 0.36 seconds keeps several flames out of step.
    /// </summary>
    private static Image Flame(float scale) => Picture("flame").Size(160 * scale, 200 * scale).Pivot(Anchor.Bottom).With(flame =>
        flame.ScaleTo(new Vector2(0.88f, 1.18f), 0.22f + 0.14f * flame.Stage.Random.NextSingle()).Eased(Ease.InOutSine).Loop(yoyo: true));

    /// <summary>
    /// Held at the top left corner, so the cloth shrinks towards its pole and back.
    /// </summary>
    private static Image Pennant() => Picture("pennant").Pivot(Anchor.TopLeft).With(flag =>
        flag.ScaleTo(new Vector2(0.78f, 1.08f), 0.5f + 0.3f * flag.Stage.Random.NextSingle()).Eased(Ease.InOutSine).Loop(yoyo: true));

    /// <summary>Somebody who walks to and fro between two points.</summary>
    private static Node Walker(string name, Vector2 from, Vector2 to, float seconds)
    {
        // The sway turns the inner body while the walk moves and mirrors the stack around it, so
        // neither animation overwrites the other.
        var body = Picture(name).Pivot(Anchor.Bottom).Rotated(-4);
        body.RotateTo(4, 0.32f).Eased(Ease.InOutSine).Loop(yoyo: true);
        return Kit.Stack(body).At(from.X, from.Y).Pivot(Anchor.Bottom).With(walker => walker.Animate(2 * seconds, round =>
        {
            // round runs from 0 to 1 over both ways, and the factor rises to 1 at the middle and
            // falls again: 0.25 gives 0.5, 0.5 gives 1, 0.75 gives 0.5. The guard, with 9 seconds
            // each way, is at x 1465 after 4.5 seconds.
            walker.Position = Vector2.Lerp(from, to, 1 - Math.Abs(2 * round - 1));
            walker.Scale = new Vector2(round < 0.5f ? 1 : -1, 1);
        }).Eased(Ease.Linear).Loop());
    }

    private static Image Raven(float y, float seconds, float delay) => Picture("raven").At(-60, y).With(raven =>
    {
        raven.MoveXTo(2400, seconds).Eased(Ease.Linear).Delayed(delay).Loop();
        // The wings beat by squashing the picture past flat into its mirror image; a flight of 26
        // seconds gives a stroke of about 0.37 seconds.
        raven.ScaleTo(new Vector2(1, -0.5f), seconds / 70).Eased(Ease.InOutSine).Loop(yoyo: true);
    });
}
