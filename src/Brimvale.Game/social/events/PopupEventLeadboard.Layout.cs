public partial class PopupEventLeadboard
{
    private Label title = null!, headerName = null!;
    private Node columnTitles = null!;

    /// <summary>
    /// The window title starts empty and PopulateWithInfo sets it. The three view tabs are taken by
    /// index, so the order of their labels must match the order of the fields. Column titles start
    /// hidden: ShowLeadBoard turns them on and ClearContent turns them off.
    /// </summary>
    protected override Node Layout() =>
        Kit.TallWindow("", Close,
            Kit.Column(22,
                Kit.Row(Kit.Heading().Left().Grow().As(out headerName), TimerUI.Pill().As(out headerText)).Margin(10, 0),
                TabController.Linked().As(out eventTabs),
                Kit.Divider(),
                TabController.Linked("Score rewards", "Place rewards", "Leaderboard").As(out Tabs)
                    .With(row => (scoreTab, placeTab, leadboardTab) = (row.TabsList[0], row.TabsList[1], row.TabsList[2])),
                LeadBoardPrefab.Titles("Player", out _).Hidden().As(out columnTitles),
                Kit.Scroll(Kit.Column(18).As(out Content), empty: "Nothing here yet").Grow().As(out ScrollView))
            .As(out mainVerticalLayoutGroup))
        .TitleAs(out title);
}
