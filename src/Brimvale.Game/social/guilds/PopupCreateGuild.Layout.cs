public partial class PopupCreateGuild
{
    private const float BadgeSize = 320;

    protected override Node Layout() =>
        Kit.Window("Create Guild", Close,
            Kit.Column(40,
                Kit.Entry("Guild name", Kit.Input(limit: NameRule.Longest).As(out nameField)),
                Kit.Heading("Choose a badge"),
                Kit.Well(Kit.Scroll((contentGrid = Kit.Grid(3)).Padding(10), empty: "Nothing here yet")).Height(770),
                (resourcesGrid = Kit.Row(70).Centered()),
                Kit.Button("Create").As(out createButton)))
            .CloseAs(out closeButton);
}
