public partial class PopupPlayerName
{
    /// <summary>
    /// The buttons get their handlers from the Populate methods, one of which has to run before the
    /// popup is of use. PopulatePaidChangeName swaps OK for the paid button, so Enter looks up
    /// which of the two is active at the moment it is pressed.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Your name", Close,
            Kit.Column(36,
                Kit.Picture("UI/mascot").Height(340),
                Kit.Body("By what name shall the skalds sing of you?", 48),
                Kit.Input("Enter your name", limit: NameRule.Longest).As(out PlayerName),
                Kit.Caption("4 letters or more").MinSize(0, 104).As(out AdditionalText),
                Kit.Button("OK").As(out OkButton),
                Kit.Button(null, Tone.Green, Kit.Label("Change", 52), IndicatingBar.Inline(52).WithIcon("gem").As(out price))
                    .Hidden().As(out paidChangeButton),
                Kit.SmallButton("Sign up", tone: Tone.Blue).Hidden().As(out SignUpButton),
                Kit.SmallButton("Log in with Facebook", tone: Tone.Blue).Hidden().As(out FacebookButton)))
            .CloseAs(out CloseButton)
            .With(_ => PlayerName.Submitted.Add(_ => (OkButton.Active ? OkButton : paidChangeButton).Press()));
}
