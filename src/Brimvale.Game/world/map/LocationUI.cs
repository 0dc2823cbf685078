/// <summary>One location on a map: a view of it, its name, progress, step cost and the cards to be found there.</summary>
public sealed class LocationUI : Button
{
    public readonly Node cardsBar;
    public readonly Label Cost, Name;
    public readonly IndicatingBar progressBar;

    /// <summary>The glow of the place to go next, hidden at first.</summary>
    public readonly Node Highlight;

    /// <summary>
    /// Null until PopulateWithInfo has run.
    /// </summary>
    public Location Location = null!;

    private readonly Image picture;
    private readonly Node closed, finished;

    /// <summary>
    /// Builds the frame without any location's data; PopulateWithInfo fills it and may be called
    /// again to refresh it.
    /// </summary>
    public LocationUI()
    {
        GreysOut = false;
        // Later children of the stack lie in front, so the glow sits behind the medallion and the
        // lock over it. The name plate's negative top margin pulls it up across the medallion's
        // lower edge.
        this.Width(640).Holding(Kit.Column(8,
            Kit.Stack(
                StepHighlight.Glow<NextLocHighlight>(640).Hidden().As(out Highlight),
                new RoundIconUI(300).As(out var medallion),
                Kit.Icon("lock", 140).On(Anchor.Center).As(out closed),
                new Box(Theme.Knob with { Fill = Theme.Fill(Tone.Green) }, Kit.Icon("check", 70)).Size(104).On(Anchor.TopLeft, 34, 40).As(out finished),
                Kit.Pill(Kit.Icon("bolt", 62), Kit.Label("", 52).As(out Cost)).On(Anchor.TopRight, 30, 50)).Hug(),
            new Box(Theme.Plate, Kit.Label("", 54).As(out Name)).Padding(50, 12).Hug().Margin(0, -56, 0, 0),
            IndicatingBar.Gauge(Tone.Green, 66).Width(400).Hug().As(out progressBar),
            Kit.Row(6).Centered().As(out cardsBar)));
        // The medallion is only a local here, so its icon is kept for PopulateWithInfo to draw on
        // and dim.
        picture = medallion.icon;
    }

    public void PopulateWithInfo(Location location)
    {
        (Location, Name.Text, Cost.Text) = (location, location.Name, "-" + Amounts.Plain(location.StepCost));
        picture.Show(GameController.graphics.GetBackGroundImage(location.BackImageName));
        (picture.Alpha, closed.Active, finished.Active) = (location.Available ? 1 : 0.4f, !location.Available, location.isComplete);
        // Counts from 0 to TotalSteps, the same two numbers from which LocationDetails takes its
        // share.
        progressBar.CreateStat("Progress", location.PlayerSteps, 0, location.TotalSteps, false);
        progressBar.PopulateWithInfo();
        // Replaces the earlier cards, so a refresh does not pile them up. A card shows its face
        // only if it is obtained and the player holds its shard.
        cardsBar.SetChildren(location.Shards.Select(card => new FindableCard(card, 120).Scaled(0.9f)));
    }
}
