public partial class PopupLogin
{
    /// <summary>
    /// Bound by CloseAs in Layout, so OnStart can use it only once the layout has been built.
    /// </summary>
    private Button closeButton = null!;

    // The start scene has nothing to go back to.
    protected override void OnStart() => closeButton.Active = scene is not LoadingScene;

    /// <summary>
    /// The Facebook button starts hidden and without a handler; LoginHandler's OpenLoginPopup shows
    /// it and adds the click. Enter in the address field moves on to the password, and Enter there
    /// presses the login button, so both ways pass the same checks.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Log in", Close,
            Kit.Column(32,
                Kit.Picture("UI/mascot").Height(300),
                Kit.Entry("E-mail", Kit.Input("E-mail", limit: 254).As(out usernameInputField)),
                Kit.Entry("Password", Kit.Input("Password", InputKind.Password, 128).As(out passwordInputField)),
                Kit.Button("Log in", OnLoginButtonPressed).As(out loginButton),
                Kit.Button("Log in with Facebook", tone: Tone.Blue).Hidden().As(out loginFacebookButton),
                Kit.Divider(),
                Kit.Caption("No account yet?"),
                Kit.SmallButton("Sign up", OnSignupButtonPressed, Tone.Blue)))
            .CloseAs(out closeButton)
            .With(_ => usernameInputField.Submitted.Add(_ => passwordInputField.Focus()))
            .With(_ => passwordInputField.Submitted.Add(_ => loginButton.Press()));
}
