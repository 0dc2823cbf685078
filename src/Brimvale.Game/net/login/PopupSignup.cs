/*
 * Checks the sign-up form and turns it into a login that asks for a new account. A press of the
 * button shows the first problem found, or else sends the login through LoginHandler with SignedUp
 * as its follow-up. After a refusal SignedUp does nothing and the form stays open. The opener sets
 * signUpVariant and afterLoginInstructions beforehand, as they decide the newPlayer flag and where
 * a success leads.
 */
using System.Text.RegularExpressions;

/// <summary>Makes a full account, with a new character or for the one being played.</summary>
[Template("_Popups/PopupSignup")]
public partial class PopupSignup : Popup
{
    /// <summary>
    /// Has no dot, so dots can only join non-empty pieces: "a.b" passes, "a..b" and ".a" do not.
    /// </summary>
    private const string LocalPart = "[a-zA-Z0-9!#$%&'*+/=?^_`{|}~-]+";
    /// <summary>
    /// Begins and ends with a letter or digit, so "my-site" passes and "-site" does not.
    /// </summary>
    private const string DomainLabel = "[a-zA-Z0-9]([a-zA-Z0-9-]*[a-zA-Z0-9])?";

    public InputField emailInputField = null!;
    public InputField usernameInputField = null!;
    public InputField passwordInputField = null!;
    public InputField passwordRepeatInputField = null!;
    public SignUpVariants signUpVariant;

    /// <summary>Runs after a successful sign-up, in place of the move to the city.</summary>
    public Action<bool>? afterLoginInstructions;

    public static bool IsValidEmail(string email) => EmailForm().IsMatch(email);

    public void OnSignupButtonPressed()
    {
        if (FirstProblem() is { } problem)
        {
            parentScene.ShowNotice(problem, "OK");
            return;
        }

        var login = DeviceIdentity.Login(emailInputField.Text, passwordInputField.Text);
        login.PlayerName = NameSigns.Normal(usernameInputField.Text);
        login.PlayerWay = Player.instance.playerWay;
        login.newAccount = true;
        login.newPlayer = signUpVariant == SignUpVariants.NewPlayer_to_NewAccount;
        IOManager.LoginHandler.LoginSender(login, SignedUp);
    }

    /// <summary>
    /// The domain needs at least two labels: "b.c" passes, "b" alone fails. The \z also refuses a
    /// trailing line break, which $ would let through.
    /// </summary>
    [GeneratedRegex($@"\A{LocalPart}(\.{LocalPart})*@({DomainLabel}\.)+{DomainLabel}\z", RegexOptions.ExplicitCapture)]
    private static partial Regex EmailForm();

    /// <summary>
    /// Follows the order of the fields and stops at the first problem; null means that the form can
    /// be sent.
    /// </summary>
    private string? FirstProblem() =>
        emailInputField.Text == "" ? "Please enter your email address."
        : !IsValidEmail(emailInputField.Text) ? "The email address you entered is not valid."
        : usernameInputField.Text == "" ? "Please enter your nickname."
        : passwordInputField.Text == "" ? "Please enter your password."
        : passwordRepeatInputField.Text == "" ? "Please enter your password again."
        : passwordInputField.Text != passwordRepeatInputField.Text ? "The passwords do not match."
        : null;

    // The login handler has saved the credentials and the player's id by now.
    private void SignedUp(bool success)
    {
        if (!success)
        {
            return;
        }

        Stage.Preferences.Store("serverAdress", Player.config.serverAddress);
        Stage.Preferences.Store("defaultServer", Player.config.defaultServer);
        SavedLogin.MarkIntroCompleted();
        if (afterLoginInstructions == null)
        {
            Stage.Scenes.Load("City");
        }
        else
        {
            afterLoginInstructions(true);
        }
    }
}
