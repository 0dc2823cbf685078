public sealed partial class JourneySceneScript
{
    /// <summary>
    /// The layouts fill these in through their out arguments, so they are null until the layouts
    /// have been built.
    /// </summary>
    private Node dieLayer = null!, rollButton = null!, heading = null!, emptySky = null!;
    private Label locationName = null!, rollCost = null!;
    private Meter progress = null!;

    /// <summary>
    /// The sky fills the view until the board is ready; MapPlace starts empty, and Build adds the
    /// map and its cameras to it.
    /// </summary>
    protected override Node WorldLayout() => Kit.Stack(Kit.Background("UI/night").As(out emptySky), new Node().As(out MapPlace));

    /// <summary>
    /// What depends on a location starts hidden, so that nothing can be rolled before the board
    /// exists. The roll button presses the die instead of rolling itself, and looks the die up only
    /// when pressed, so the two layouts may be built in either order.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Column(10, Kit.Plate().TextAs(out locationName), Kit.Bar(Tone.Green, 56).Width(420).Hug().As(out progress))
            .Pin(Anchor.Top, 0, PlayerHeader.StripHeight + 28).Hidden().As(out heading),
        RoadButtons.Side(
            Kit.Knob("cup", "Rating").Hidden().As(out eventButton),
            Kit.Knob("coin", "Shop").Hidden().As(out shopsButton)).Pin(Anchor.TopLeft, 8, PlayerHeader.StripHeight + 28),
        RoadButtons.Bar(
            Kit.Knob("map", "Journey", OnHomeButtonClicked).As(out homeButton),
            Kit.Knob("refresh", "Restart", OnUpdateButtonClick).As(out updateButton),
            Kit.Knob("bag", "Inventory", OnInventoryClick),
            RoadButtons.BlessKnob(AddBlessButtonOnClick, out BlessedTimerUI)),
        Kit.Button(() => dice.Click(), Tone.Green, Kit.Label("Roll"), Kit.Icon("bolt", 56), Kit.Label().As(out rollCost))
            .Pin(Anchor.Bottom, 0, -70).Hidden().As(out rollButton),
        new PlayerHeader());

    // A layer of its own: the canvas hides during a roll, and a press within the camera would begin a look around.
    private Node DieLayout() => new Node(new Dice().Pin(Anchor.Bottom, 0, -230).As(out dice)).Hidden().As(out dieLayer);

    /// <summary>
    /// Build calls this once the map manager is set, because the weather is read from it. Each call
    /// adds another emitter, so call it once for a board.
    /// </summary>
    private void ShowLocation(Location location)
    {
        (emptySky.Active, heading.Active, rollButton.Active) = (false, true, true);
        (locationName.Text, rollCost.Text) = (location.Name, Amounts.Plain(location.StepCost));
        Camera.Add(new ParticleEmitter(_mapManager.Weather).Fill());
    }

    private void ShowProgress(int cell)
    {
        // Without a location the total is 0. Cell 12 of 40 reads "12 / 40".
        var total = _currentLocation?.TotalSteps ?? 0;
        (progress.Value, progress.Text.Text) = (Meter.Share(cell, total), $"{Amounts.Plain(cell)} / {Amounts.Plain(total)}");
    }
}
