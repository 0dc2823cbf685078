/// <summary>One board of a trip as a row. A tap enters it or, once it is finished, offers to play it again.</summary>
public sealed class LocationPanelUI : View
{
    public Image Background = null!, Icon = null!;
    public Label Name = null!, Description = null!, sliderText = null!;
    public Slider slider = null!;
    public Button Button = null!;
    public Node locker = null!;

    /// <summary>
    /// What a replay is paid with. It is null when the region has no energy, and then a tap on a
    /// finished board offers nothing.
    /// </summary>
    private ResourceRuntime? _resource;
    private Label cost = null!;
    private Image board = null!;

    public Location Location { get; private set; } = null!;

    public void PopulateWithInfo(Location location, ResourceRuntime? resourceRuntime)
    {
        (Location, _resource) = (location, resourceRuntime);
        (Name.Text, Description.Text, cost.Text) = (location.Name, "", Amounts.Plain(location.StepCost));
        var (picture, material) = GameController.graphics.GetArenaImageUI("cart1");
        Background.Show((picture ?? Background.Sprite, material));

        // The banner is the same for every road; the board's own land, laid over it, tells the roads apart.
        board.Show(GameController.graphics.GetBackGroundImage(location.BackImageName));
        // A closed board is tinted grey; further down the same flag also blocks its button and
        // shows the lock.
        board.Color = location.Available ? Theme.White : new SKColor(0xFF7A8494);
        Icon.Sprite = GameController.graphics.GetIconUI("Endurance").Picture ?? Icon.Sprite;
        // Set before the value below, so that the change of value writes the caption; Layout's
        // "0%" serves when the value does not change.
        slider.Changed.Set(percent => sliderText.Text = Amounts.Plain((int)percent) + "%");
        // Rounded up, so that the first step already shows: 1 of 300 is 0.33 and reads 1%. As 299
        // of 300 reads 100%, the bar cannot tell whether a board is finished, and Enter compares
        // the steps themselves. A board without steps reads 0% instead of dividing by zero.
        slider.Value = location.TotalSteps > 0 ? (float)Math.Ceiling(location.PlayerSteps * 100.0 / location.TotalSteps) : 0;
        (Button.Interactable, locker.Active) = (location.Available, !location.Available);
        Button.Clicked.Set(Enter);
    }

    public void ShowRestartPopup()
    {
        if (_resource != null)
        {
            TripRestart.OfferWithPrice(Location, _resource);
        }
    }

    protected override Node Layout() => new Button(null,
        Kit.Background().Clipped(26).As(out Background),
        Kit.Background().Clipped(26).As(out board),
        new Box(Theme.Shadowed with { Radius = 26 }).Margin(0, 110, 0, 0),
        new Box(Theme.Rim(Tone.Gold, 26)),
        Kit.Column(6,
            Kit.Spring(),
            Kit.Row(Kit.Label("", Theme.HeadingSize).Left().As(out Name), Kit.Caption().Left().Grow().As(out Description)),
            Kit.Row(
                Kit.Stack(
                    new Slider(new Box(Theme.Pill).Height(60), new Box(Theme.BarFill(Tone.Green)).Height(46).Margin(7, 0))
                    {
                        // Matches the percentage that PopulateWithInfo computes. The bar lets the
                        // pointer through, so that a tap on it reaches the row's button.
                        Max = 100,
                        BlocksPointer = false,
                    }.As(out slider),
                    Kit.Label("", Theme.SmallSize).Tinted(Theme.White).Showing("0%").As(out sliderText)).Height(64).Grow(),
                Kit.Pill(Kit.Icon("bolt", 56).As(out Icon), Kit.Label().As(out cost)))).Padding(36, 26),
        Kit.Icon("lock", 150).On(Anchor.Center, 0, -50).As(out locker)).Height(410).As(out Button);

    private void Enter()
    {
        // Held in a local, so the board that was tapped is the one that opens, even if the row is
        // given another location while the bundles load.
        var (game, location) = (GameController.Instance, Location);
        // A board with no steps at all counts as finished too, since 0 is not less than 0.
        if (location.PlayerSteps >= location.TotalSteps)
        {
            ShowRestartPopup();
            return;
        }

        var loader = game.ShowLoader();
        // The scene is loaded from the callback, so that the board's bundles have been dealt with
        // before it needs its pictures.
        GameController.graphics.UpdateBundles(JourneySceneScript.BundlesOf(location), _ =>
        {
            loader.Destroy();
            game.LoadSceneWithLoader<JourneySceneScript>("JourneyScene", LoadMode.Single, board => board?.PopulateWithInfo(location));
        });
    }
}
