/// <summary>A region as a list, for a screen without room for its map: its rewards, its open locations and its final boss.</summary>
public sealed class SinglWorldManager : View
{
    public Label WorldName = null!, WorldDescription = null!, ProgressText = null!, CardsFoundText = null!, CollectedText = null!;
    public RewardList RewardContent = null!;
    public Node LocationsScrollView = null!;
    public Button GetRewardsButton = null!;
    public BaseScene? Scene;
    public Region? world;

    /// <summary>
    /// Fills the labels and lists that Layout has put into the fields, so the view must be laid out
    /// first. The region is kept in world, and the scene comes from GameController because the
    /// camera below is read from it.
    /// </summary>
    public void PopulateWithInfoWorld(Region world)
    {
        (Scene, this.world, WorldName.Text, WorldDescription.Text) = (GameController.Instance.scene, world, world.Name, world.Description);
        RewardContent.Show(world.Rewards);
        // Closed locations are left out. Region keeps its locations in ascending order of id, so
        // reversing puts the furthest open one first: open ids 1, 2 and 3 are listed as 3, 2, 1.
        LocationsScrollView.SetChildren(world.Locations.Where(location => location.Available).Reverse().Select(location =>
            new LocationUI().Hug().With(entry =>
            {
                entry.PopulateWithInfo(location);
                // A tap stores the region and location and loads the search scene, without a
                // details panel in between.
                entry.Clicked.Add(() => SearchScene.Enter(world, location));
            })));
        if (world.FinalBoss is { Available: true } boss)
        {
            var entry = LocationsScrollView.Add(new FinalBossUI());
            // The boss is added after the locations and then moved to index 0, which puts it ahead
            // of the furthest location.
            entry.SiblingIndex = 0;
            entry.PopulateWithInfo(boss);
            entry.Clicked.Add(() => GameController.Instance.BattleStarter.PrepareBattle(
                BattleStarter.RequestFor(boss.ID, "FB"), goToSceneNameAfterWin: FinalBossFights.IsNextOpen(world) ? null : "WorldsScene"));
        }

        (ProgressText.Text, CardsFoundText.Text) = (Amounts.Percent(world.CardsShare), world.CardsCount);
        RegionReward.Wire(world, GetRewardsButton, CollectedText);
        var aspect = Scene.Camera.Size.X / Scene.Camera.Size.Y;
        // Wider screens get larger entries: an aspect of 2.0 gives 1.4 and one of 1.6 gives 1.2.
        // At exactly 1.5 or below, the scale stays as it was.
        LocationsScrollView.Scale = aspect > 1.9f ? new(1.4f) : aspect > 1.5f ? new(1.2f) : LocationsScrollView.Scale;
    }

    // A popup's window, with the region's name on its ribbon; its cross takes the list away again.
    protected override Node Layout() => Kit.TallWindow("", Destroy, Kit.Column(
        Kit.Body().As(out WorldDescription),
        Kit.Well(Kit.Scroll(Kit.Column(50).Padding(0, 30).As(out LocationsScrollView), "This location is closed.")).Grow(),
        Kit.Row(Kit.Icon("cards"), Kit.Label().As(out CardsFoundText), Kit.Heading().As(out ProgressText)).Centered(),
        Kit.Caption("Rewards for completing the region:"),
        new RewardList(180).As(out RewardContent),
        Kit.Heading("Reward collected").Tinted(Theme.Good).As(out CollectedText),
        Kit.Button("Collect").As(out GetRewardsButton))).TitleAs(out WorldName).Fill();
}
