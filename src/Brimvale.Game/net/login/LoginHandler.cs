/// <summary>Raised with the outcome of a login.</summary>
public sealed class LoginEvent : Signal<bool>;

/// <summary>Sends logins and applies their answers: who the player is, what to remember, and what to do about a refusal.</summary>
public partial class LoginHandler : Component
{
    /// <summary>Raised with the outcome of every login that was sent.</summary>
    public readonly LoginEvent isLoginDone = new();

    /// <summary>The body last sent, which the reactions to a refusal send again.</summary>
    private LoginData _loginData = new();

    /// <summary>
    /// The name is read when the event is raised, and HandleResponse has seen the answer by then,
    /// so the metric carries the name the server sent. Refusals send no metric.
    /// </summary>
    public LoginHandler() => isLoginDone.Add(success =>
    {
        if (success)
        {
            GameController.Instance.metric.SendSimpleEvent("LoginWithName " + Player.instance.playerName);
        }
    });

    /// <summary>
    /// Looked up at each use, so a notice or popup opens on the scene that is current when the
    /// answer arrives, not the one that sent the login.
    /// </summary>
    private static BaseScene CurrentScene => GameController.Instance.scene;

    /// <summary>
    /// Sends a login, by default a quick one; a full one without an address uses the saved credentials or asks for some.
    /// Without instructions, a success leads into the city.
    /// </summary>
    public void LoginSender(LoginData? data = null, Action<bool>? afterLoginInstructions = null)
    {
        // Stored before anything is sent, because Admit remembers this body and React inspects,
        // changes and resends it.
        _loginData = data ?? DeviceIdentity.Login(LoginType.FAST);
        if (_loginData is { Type: LoginType.FULL, email: null or "" } && CheckSaveData())
        {
            // The type of this body matters later: React recognises saved credentials by it and
            // then offers the login form after a refusal.
            _loginData = DeviceIdentity.LoginFromSave();
        }

        // Only a quick login or a full one with an address may go out. A full login with no
        // address and nothing saved ends here: the form opens, nothing is sent and the caller's
        // instructions do not run.
        if (_loginData is not ({ Type: LoginType.FAST } or { Type: LoginType.FULL, email.Length: > 0 }))
        {
            OpenLoginPopup(null);
            return;
        }

        IOManager.Instance.SendNewRequest<LoginResponse>("api/Login", _loginData, answer =>
        {
            // The caller's instructions run before the event and hear of failures too. Passing any
            // turns off the default move to the city, so PopupLogin can hand over EnterCity, which
            // loads the city itself.
            afterLoginInstructions?.Invoke(answer.Succeeded);
            isLoginDone.Raise(answer.Succeeded);
            if (answer.Succeeded && afterLoginInstructions == null)
            {
                GameController.Instance.LoadScene("City");
            }
        });
    }

    /// <summary>
    /// Both halves are needed, since LoginFromSave copies the address and the hash together.
    /// </summary>
    public bool CheckSaveData() => SavedLogin.Email != "" && SavedLogin.PassHash != "";

    /// <summary>Sees every login answer before the shared handling does.</summary>
    public void HandleResponse(LoginResponse? data)
    {
        if (data == null)
        {
            return;
        }

        // A success without a player block admits nobody. The error check below runs independently
        // of this one.
        if (data is { Succeeded: true, Player: { } block })
        {
            Admit(data.SessionID, block);
        }

        // Comparing with the enum's names first keeps Parse from throwing on an unknown code. A
        // missing error or an unknown name causes no reaction here.
        if (Enum.GetNames<LoginErrors>().Contains(data.error?.error))
        {
            React(Enum.Parse<LoginErrors>(data.error!.error), data.PlayerName ?? Player.instance.playerName);
        }
    }

    /// <summary>
    /// The message is shown as given, so callers translate it first, as Alert does in React. A null
    /// or empty button text becomes "OK".
    /// </summary>
    public void OpenAlertDialog(string msg, string? buttonText = null, Action? instructions = null) =>
        CurrentScene.ShowNotice(msg, string.IsNullOrEmpty(buttonText) ? "OK" : buttonText, instructions, GameController.GetTranslate("ERROR"));

    private void Admit(string? sessionId, PlayerServerData block)
    {
        var (player, config) = (Player.instance, Player.config);
        // An id of 0 means that no player is known yet. Going from 0 to 57, or from 57 to 57,
        // keeps the state; going from 57 to 58 resets it and leaves the chat. This has to precede
        // the assignments below, which overwrite the old id and must not be undone by the reset.
        if (player.playerId != 0 && player.playerId != block.PlayerId)
        {
            player.Reset();
            ChatManager.Instance.Disconnect();
        }

        player.SessionId = sessionId;
        player.isLoggedIn = true;
        player.playerName = block.Name;
        player.SetDefaultArmy(Stage.Preferences.GetInt("defaultArmy"));
        player.avatarPicture = block.Avatar?.graphicPartName ?? "";
        player.SetPlayerID(block.PlayerId);
        // Without a configuration in the answer, all the current settings stay as they are.
        if (block.Config is { } sent)
        {
            // A blank language keeps the one in use.
            if (!string.IsNullOrWhiteSpace(sent.Localization))
            {
                config.Localisation = sent.Localization;
            }

            config.ChatServerIP = sent.ChatServerIP;
            config.ChatServerPort = sent.ChatServerPort;
            config.ImprovementCardCostModifier = sent.ImprovementCardCostModifier;
            config.ChangeNamePrice = sent.ChangeNamePrice;
            // A level of 0 or less counts as not set and gives the default, while 1 and above are
            // taken as sent.
            config.LoginOfferLevel = sent.LoginOfferLevel < 1 ? GameConfiguration.DefaultLoginOfferLevel : sent.LoginOfferLevel;
        }

        // Reached only for an admitted player, so credentials that were refused are not remembered
        // here.
        SavedLogin.Remember(_loginData);
    }

    private void React(LoginErrors code, string playerName)
    {
        // Saved credentials were not typed into a form that could be corrected, so their refusal has to bring one up.
        Action? askAgain = _loginData is LoginDataFromLocalSave ? () => OpenLoginPopup(playerName) : null;
        switch (code)
        {
            // Clearing the flag before resending limits this to one retry: the same refusal again
            // fails the condition and matches no other case. The retry carries no instructions, so
            // its success leads into the city.
            case LoginErrors.PLAYER_ALREADY_LINKED_BY_DEVICE when _loginData.newPlayer:
                _loginData.newPlayer = false;
                LoginSender(_loginData);
                break;
            case LoginErrors.EXIST_PLAYER_NAME:
                Alert("Player with same name already exist. Please choose another name.", AskForAnotherName);
                break;
            case LoginErrors.PLAYER_ALREADY_LINKED_BY_ACCOUNT:
                Alert("This character is already linked to Account.");
                break;
            case LoginErrors.EXIST_PAIR_ACCOUNT_PASS:
                OpenLoginPopup(playerName);
                break;
            case LoginErrors.NOT_EXIST_ACCOUNT:
                Alert("Account with this data isn't exist.", askAgain);
                break;
            case LoginErrors.NOT_VALID_PAIR_ACCOUNT_PASS:
                Alert("Pair Account - Password is invalid.", askAgain);
                break;
            case LoginErrors.ACCOUNT_IS_FULL:
                Alert("Reached the maximum number of characters for this account.");
                break;
            case LoginErrors.CAN_NOT_FIND_PLAYER:
                // The saved login and the intro mark are dropped before the start scene loads, so
                // that it cannot pick up the old ones.
                SavedLogin.Forget();
                SavedLogin.MarkIntroCompleted(false);
                GameController.Instance.LoadScene("Loading");
                break;
            case LoginErrors.NOT_ENOUGH_VERSION:
                DemandUpdate();
                break;
            case LoginErrors.NOT_EXIST_PLAYER_BY_DEVICE or LoginErrors.NOT_ENOUGH_PARAMS or LoginErrors.SESSION_EXPIRED:
                OpenAlertDialog(code.ToString(), "Ok", () => OpenLoginPopup(playerName));
                break;
        }

        void Alert(string message, Action? closed = null) => OpenAlertDialog(GameController.GetTranslate(message), "OK", closed);
    }

    /// <summary>
    /// Only the name and PlayerWay change in the refused body; its type, credentials and flags go
    /// out again as they were. PopulateFirstName calls back only with a name that passed its check.
    /// </summary>
    private void AskForAnotherName() => CurrentScene.OpenPopup<PopupPlayerName>("PopupPlayerName", popup => popup.PopulateFirstName(name =>
    {
        _loginData.PlayerName = name;
        _loginData.PlayerWay = Player.instance.playerWay;
        // These instructions replace the default move to the city, so a success starts the
        // tutorial instead.
        LoginSender(_loginData, success =>
        {
            if (!success)
            {
                return;
            }

            isLoginDone.Raise(true);
            SavedLogin.MarkIntroCompleted();
            TutorPlayer.Instance.FirstStartTutor();
        });
        // Closes without waiting for the answer. If the new name is taken as well, React brings up
        // a fresh popup.
        popup.Close();
    }));

    private void DemandUpdate() => CurrentScene.OpenPopup<PopupOneButton>("PopupWithMascote", popup =>
    {
        popup.Title.Text = GameController.GetTranslate("Game Update Require");
        popup.Message.Text = GameController.GetTranslate(
            "Zarudava ze Davo! A new version of the game has been released, you need to update your game from the store to continue the game.")
            + " <br><br> 😉";
        popup.buttonText.Text = GameController.GetTranslate("Download");
        // The store address is read at the click, not when the popup opens.
        popup.button.onClickEvent.Set(() => Stage.Get<IPlatform>().OpenAddress(Stage.Get<ServerSettings>().StorePageAddress));
    });
}
