/// <summary>The band across the field that announces a round. Whoever shows it destroys it.</summary>
[Template(Name)]
public sealed class TurnWindow : View
{
    private const string Name = "_Popups/PopupTurnStart";

    public Label text = null!;

    private Node plate = null!;

    /// <summary>Announces a round. From the first one on, the scene under the battle takes no input.</summary>
    public static TurnWindow Announce(int turn, Node place)
    {
        if (turn == 1 && GameController.Instance.PreviousScene.OrNull() is { Active: true } under)
        {
            under.SetPanelUsable(false);
        }

        var window = (TurnWindow)Stage.Current.Templates.Make(Name);
        window.text.Text = $"{GameController.GetTranslate("Turn")} {WireNumber.Text(turn)}";
        return place.Add(window);
    }

    protected override Node Layout() => Kit.Stack(
        new Box(Theme.Shade, Kit.Column(150, Kit.Divider(), Kit.Divider()).Centered()).Height(240).Aligned(y: Align.Center),
        new Box(Theme.Plate, Kit.Row(Kit.Icon("swords", 110), Kit.Label("", 96).Tinted(Theme.Gold).As(out text), Kit.Icon("swords", 110)))
            .Padding(110, 22).Hug().As(out plate));

    protected override void OnWake()
    {
        (Alpha, plate.Scale) = (0, new Vector2(0.6f));
        this.FadeTo(1, 0.1f);
        plate.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
