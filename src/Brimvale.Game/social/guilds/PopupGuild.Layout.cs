public partial class PopupGuild
{
    protected override Node Layout() =>
        Kit.TallWindow("Guild", Close,
            Kit.Column(
                Kit.Row(40,
                    Kit.Stack(Kit.Halo(480), new Image().As(out badge)).Size(300),
                    Kit.Column(16,
                        Kit.Title().Tinted(Theme.Gold).Left().As(out guildNameText),
                        Kit.Row(
                            IndicatingBar.Inline().Long().Between("Level - ").As(out Level),
                            IndicatingBar.Inline().WithIcon("power").As(out powerBar),
                            IndicatingBar.Inline().WithIcon("people").WithMax().As(out sizeBar)).Spread(),
                        IndicatingBar.Gauge().As(out guildExp)).Grow()).Padding(14, 0),
                Kit.Divider(),
                TabController.Linked("Members", "Applicants").As(out tabs),
                Kit.Scroll(Kit.Column(20).As(out guildMembersContent), empty: "Nothing here yet").Grow()))
            .CloseAs(out closeButton);
}
