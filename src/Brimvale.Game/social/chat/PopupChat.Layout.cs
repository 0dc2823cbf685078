public partial class PopupChat
{
    private const int LongestLine = 300;

    /// <summary>
    /// The out arguments fill the fields that MakeWindowUI wires, so this has to run before it. The
    /// tab strip starts without tabs, and MakeWindowUI adds one for each configured channel.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Background("UI/night"),
        new Box(Theme.Backdrop).Solid(),
        Kit.Column(0,
            Kit.Header(Kit.CloseButton().As(out CloseButton), Kit.Title("Chat")),
            TabController.Linked().Margin(36, 24).As(out Tabs),
            Kit.Scroll(Kit.Column(14).As(out Content), empty: "Nobody has spoken yet", emptyIcon: "chat").Padding(0, 14).Grow().As(out scroll),
            new Box(Theme.Strip,
                Kit.Row(
                    Kit.Input("Say something...", limit: LongestLine).Grow().As(out MessegeText),
                    Kit.SmallButton("Send").As(out SendButton))).Padding(36, 40)));
}
