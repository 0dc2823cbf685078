/// <summary>A building of the city: its picture as a button, with a name plate, a marker, a lock and a countdown.</summary>
/// <param name="title">The key of its name, by which the driver knows it too.</param>
/// <param name="picture">What it looks like, which gives it its size.</param>
/// <param name="action">The button's template action 0.</param>
public class CityButton(string title, Node picture, Action? action = null) : View
{
    /// <summary>Hidden until the building is locked.</summary>
    public Node LockerPlace = null!;

    public Label LockerText = null!;
    public Button button = null!;
    public TimerUI timerUi = null!;

    /// <summary>The marker that says something is waiting inside.</summary>
    public Node bower = null!;

    public Box Plate = null!;

    private Node comingSoon = null!;

    public void Mark(bool waiting) => bower.OrNull()?.Active = waiting;

    /// <summary>Switches off an event's building that has no event.</summary>
    public void ShowComingSoon()
    {
        button.Clicked.RemoveAll();
        (button.Interactable, timerUi.Active, comingSoon.Active) = (false, false, true);
    }

    protected override Node Layout() => Kit.Tappable(action,
        picture,
        Kit.Stack(new Box(Theme.Pill with { Radius = 30 }, Kit.Label("", Theme.SmallSize).Wrapping().As(out LockerText))
                .Size(340, 116).Padding(16, 4).Pin(Anchor.Top, 0, 136))
            .Size(150).On(Anchor.Bottom, 0, -220).Hidden().As(out LockerPlace),
        Kit.Plate(title).Solid().On(Anchor.Bottom, 0, 6).As(out Plate).Holding(
            Kit.Badge("!").On(Anchor.TopRight, 22, -14).With(it => it.ScaleTo(1.15f, 0.7f).Eased(Ease.InOutSine).Loop(yoyo: true))
                .Hidden().As(out bower)),
        TimerUI.Pill().On(Anchor.Bottom, 0, 82).As(out timerUi),
        Kit.Pill(Kit.Label("Coming Soon...", Theme.SmallSize).Tinted(Theme.Muted)).On(Anchor.Bottom, 0, 82).Hidden().As(out comingSoon))
        .Named(title).As(out button);
}
