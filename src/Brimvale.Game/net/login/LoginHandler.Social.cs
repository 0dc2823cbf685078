// Logging in with a profile of the social network, whose address and id stand for e-mail and password.
public partial class LoginHandler
{
    private ISocialSignIn Social => Stage.Get<ISocialSignIn>();

    /// <summary>Signs in to the social network if need be, and logs in with the profile as a new account. Cancelling sends nothing.</summary>
    public void FbLogin(string? playerName, Action<bool>? afterLogin, bool newPlayer)
    {
        if (Social.IsSignedIn)
        {
            Send();
        }
        else
        {
            Social.SignIn(["public_profile", "email"], Send);
        }

        void Send() => WithProfile(login =>
        {
            login.PlayerName = playerName ?? Player.instance.playerName;
            login.newAccount = true;
            login.newPlayer = newPlayer;
            LoginSender(login, afterLogin);
        });
    }

    private void OpenLoginPopup(string? playerName) => CurrentScene.OpenPopup<PopupLogin>("PopupLogin", popup =>
    {
        if (Social.IsInitialized)
        {
            popup.loginFacebookButton.Active = Player.config.Platform != "WebGL";
        }
        else
        {
            Social.Initialize(() => popup.loginFacebookButton.Active = Social.IsInitialized);
        }

        popup.loginFacebookButton.Clicked.Add(() =>
        {
            if (!Social.IsSignedIn)
            {
                FbLogin("", popup.EnterCity, newPlayer: false);
                return;
            }

            WithProfile(login =>
            {
                login.PlayerName = playerName;
                LoginSender(login, popup.EnterCity);
            });
        });
    });

    private void WithProfile(Action<LoginData> send)
    {
        if (!Social.IsSignedIn)
        {
            return;
        }

        Social.Get("/me?fields=id,name,email", json =>
        {
            // Without an address the login would fall back on the saved credentials, which may be somebody else's.
            if (!WireJson.TryRead<FacebookMailGetter>(json ?? "", out var profile, out _) || profile.email == "" || profile.id == "")
            {
                Log.Warning("The social network gave no usable profile.");
                return;
            }

            var login = DeviceIdentity.Login(profile.email, profile.id);
            login.PlayerWay = Player.instance.playerWay;
            send(login);
        });
    }
}
