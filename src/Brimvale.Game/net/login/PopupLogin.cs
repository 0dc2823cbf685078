/// <summary>Asks for the e-mail address and password of a full account.</summary>
[Template("_Popups/PopupLogin")]
[Template("_Popups/PopupS/PopupLogin")]
public partial class PopupLogin : Popup
{
    public InputField usernameInputField = null!;
    public InputField passwordInputField = null!;
    public Button loginButton = null!;
    public Button loginFacebookButton = null!;

    /// <summary>The server that the last login from here went to.</summary>
    public string serverAdress = "", defaultServer = "";

    private BaseScene scene => parentScene;

    public void OnLoginButtonPressed()
    {
        if (usernameInputField.Text == "" || passwordInputField.Text == "")
        {
            scene.ShowNotice(usernameInputField.Text == "" ? "Please enter your username." : "Please enter your password.", "OK");
            return;
        }

        (serverAdress, defaultServer) = (Player.config.serverAddress, Player.config.defaultServer);
        IOManager.Instance.SetServer(serverAdress + defaultServer);
        IOManager.LoginHandler.LoginSender(DeviceIdentity.Login(usernameInputField.Text, passwordInputField.Text), EnterCity);
    }

    public void OnSignupButtonPressed()
    {
        var host = scene;
        host.OpenPopup<PopupSignup>("PopupSignup", signup => signup.onClosePopup.Add(() =>
        {
            if (!Player.instance.isLoggedIn)
            {
                host.OpenPopup<PopupLogin>("PopupLogin");
            }
        }));
    }

    /// <summary>What follows a login from this popup. The popup goes with its scene.</summary>
    public void EnterCity(bool success)
    {
        if (!success)
        {
            return;
        }

        Interactable = false;
        SavedLogin.MarkIntroCompleted();
        GameController.Instance.LoadScene("City");
    }
}
