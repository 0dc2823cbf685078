public partial class PopupWriteNewMail
{
    private const int LongestSubject = 100, LongestText = 2000;

    protected override Node Layout() =>
        Kit.Window("New letter", Close,
            Kit.Column(
                Kit.Entry("To", Kit.Input("To").As(out whom)),
                Kit.Entry("Subject", Kit.Input("Subject", limit: LongestSubject).As(out theme)),
                Kit.Entry("Text", Kit.Input("Text", InputKind.MultiLine, LongestText).Height(640).As(out mailText)),
                Kit.Row(
                    Kit.Button("Cancel", Close, Tone.Blue).As(out CancelButton),
                    Kit.Button("Send", SendMail).As(out SendButton)).Centered().Margin(0, 20, 0, 0)));
}
