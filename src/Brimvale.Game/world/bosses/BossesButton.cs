/// <summary>Opens the list of map bosses. It shows itself only while one of them waits.</summary>
public sealed class BossesButton : View
{
    public Button button = null!;

    private Label count = null!;

    /// <summary>The sign of a boss that can be fought.</summary>
    public static Node Mark() => new Box(Theme.Knob with { Fill = Theme.Fill(Tone.Red) }, Kit.Icon("skull", 72)).Size(110).Hidden();

    public void CheckBosses()
    {
        var waiting = Player.instance.AvailableBosses.FindAll(boss => boss.IsWaiting);
        (button.Active, count.Text) = (waiting.Count > 0, Amounts.Plain(waiting.Count));
        button.Clicked.Set(() =>
            GameController.Instance.scene.OpenPopup<PopupAvailableBosses>("PopupAvailableBosses", popup => popup.PopulateWithInfo(waiting)));
    }

    protected override Node Layout() => Kit.Knob("skull", "Bosses").Holding(Kit.Badge().TextAs(out count).On(Anchor.TopRight, -44, 22)).As(out button);

    protected override void OnWake()
    {
        CheckBosses();
        Player.instance.AvailableBossesChanged.Add(this, CheckBosses);
    }
}
