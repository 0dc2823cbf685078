public partial class GuildScene
{
    private const string NoBadge = "GUI/Guild/Create";

    protected override Node WorldLayout() => Kit.Stack(
        Kit.Background("GUI/Guild/hall"),
        new ParticleEmitter(Particles.Sparkle with { Rate = 5 }).Size(1200, 1100).On(Anchor.Center, 0, 100)).Fill().As(out Background);

    /// <summary>
    /// Two layers lie on top of each other: the guild column and, above it, the shards panel. The
    /// upper one starts fully transparent with Interactable and BlocksPointer off, so taps reach
    /// the column below; showing it takes all three settings. Badge, name, rank and hint sit inside
    /// one tappable area, createButton, which has no action of its own yet. Of the four choices at
    /// the bottom, the shop is wired here, while the others are handed out through fields for their
    /// listeners.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Column(0,
            Kit.Header(Kit.Knob("home").As(out HomeButton), Kit.Title("Guild")),
            Kit.Tappable(null, Kit.Column(0,
                    Kit.Picture("GUI/Guild/standard").Size(760, 1120)
                        .Holding(Kit.Stack(Kit.Halo(760), new Image().As(out badge)).Size(460).On(Anchor.Top, 0, 440)),
                    new Box(Theme.Plate, Kit.Title().As(out guildName)).Padding(70, 20).Hug(),
                    Kit.Pill(Kit.Label("", Theme.SmallSize).Tinted(Theme.Gold).As(out rank)).Margin(0, 24, 0, 0).Hug(),
                    new Box(Theme.Pill with { Radius = 30 }, Kit.Body("", Theme.SmallSize).Wrapping().Tinted(Theme.Parchment).As(out hint))
                        .Padding(36, 14).Width(1040).Margin(0, 20, 0, 0).Hug()))
                .Hug().Margin(100, 110, 100, 0).As(out createButton),
            Kit.Spring(),
            new Box(Theme.Shadowed,
                Kit.Row(10,
                    Choice("people", "All guilds").As(out allGuilds),
                    Choice("shop", "Guild shop", ShowGuildShop),
                    Choice("paw", "Pet shards").As(out defenders),
                    Choice("door", "Leave guild").As(out leaveGuildButton)).Centered()).Padding(20, 160, 20, 90))
            .As(out UICanvases),
        Kit.Stack(new DefenderShards().As(out ShardsPanel)).Faded(0).With(it => it.Interactable = it.BlocksPointer = false).As(out ShardsCanvas));

    /// <summary>
    /// An icon of 130 in a knob of 210 with its text below. Four choices of 335 and three gaps of
    /// 10 take 1,370 in width, so a fifth would need narrower ones. Without an action the button is
    /// built bare, and the caller has to keep it to add a listener.
    /// </summary>
    private static Button Choice(string icon, string text, Action? action = null) =>
        new Button(action, Kit.Column(10, new Box(Theme.Knob, Kit.Icon(icon, 130)).Size(210), Kit.Label(text, Theme.SmallSize))).Width(335);
}
