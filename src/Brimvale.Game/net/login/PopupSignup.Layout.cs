public partial class PopupSignup
{
    /// <summary>
    /// The submit button needs no field, since only the Enter handler of the last input refers to
    /// it. Enter there and a click both end in OnSignupButtonPressed, so neither gets round the
    /// checks on the form.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Sign up", Close,
            Kit.Column(32,
                Kit.Caption("An account keeps your saga safe and lets you continue it on any device."),
                Kit.Entry("E-mail", Kit.Input("E-mail", limit: 254).As(out emailInputField)),
                Kit.Entry("Nickname", Kit.Input("Nickname", limit: NameRule.Longest).As(out usernameInputField)),
                Kit.Entry("Password", Kit.Input("Password", InputKind.Password, 128).As(out passwordInputField)),
                Kit.Entry("Repeat password", Kit.Input("Repeat password", InputKind.Password, 128).As(out passwordRepeatInputField)),
                Kit.Divider(),
                Kit.Button("Create account", OnSignupButtonPressed).As(out var submit)))
            .With(_ => passwordRepeatInputField.Submitted.Add(_ => submit.Press()));
}
