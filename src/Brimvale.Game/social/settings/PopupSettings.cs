/// <summary>The player's volumes and effects, name, avatar and account.</summary>
[Template("_Popups/PopupSettings")]
public partial class PopupSettings : Popup
{
    public Slider musicSlider = null!, soundSlider = null!;
    public Toggle cardsAnimationToggle = null!, battleEffectsToggle = null!;
    public Button changeNameButton = null!, changeAavtarButton = null!, closeButton = null!, facebookButton = null!, vkButton = null!;

    /// <summary>Switches to another account.</summary>
    public Button loginButton = null!;

    /// <summary>Registers a quick account, or logs out of a full one.</summary>
    public Button signUpButton = null!;

    public Label loginStatusText = null!, signUpButtonText = null!, versionText = null!;

    /// <summary>
    /// Swapped together with signUpButtonText, as one button serves both registering and logging
    /// out.
    /// </summary>
    private Image signUpIcon = null!;

    /// <summary>
    /// Looked up on each read; PopulateAccountInfo reads just the one of the two sprites that it
    /// needs.
    /// </summary>
    public Sprite? spriteSignIn => Stage.Resources.Sprite("UI/icons/quill");

    public Sprite? spriteLogout => Stage.Resources.Sprite("UI/icons/door");

    /// <summary>
    /// Sets the texts, icon and actions of the account section from SavedLogin. One flag drives
    /// them all, so the button's caption and what it does cannot drift apart.
    /// </summary>
    public void PopulateAccountInfo()
    {
        // An account counts as full only with both the FULL type and an email. A saved FULL login
        // with an empty email is therefore still treated as quick and offered registration.
        var isQuick = SavedLogin.Type != LoginType.FULL || SavedLogin.Email == "";
        loginButton.Active = isQuick;
        // The email is escaped because the label reads markup; unescaped, a character such as an
        // angle bracket could be taken for a tag.
        loginStatusText.Text = isQuick
            ? GameController.GetTranslate("You can register your account with the email to save the progress in the game "
                + "in case of changing the mobile device or reinstalling the game.")
            : $"{GameController.GetTranslate("You are logged in with")} <br>{Markup.Escape(SavedLogin.Email)}";
        signUpButtonText.Text = GameController.GetTranslate(isQuick ? "SIGN UP" : "LogOut");
        signUpIcon.Sprite = isQuick ? spriteSignIn : spriteLogout;
        // Logging out of a full account needs no warning, since it can be entered again with its
        // email. It passes null, so no next login type is named.
        signUpButton.Clicked.Set(isQuick ? Register : () => Leave(null));
        // This button shows only for a quick account, whose progress would be lost, hence the
        // confirmation before Leave. FULL is handed on as the next login type.
        loginButton.Clicked.Set(() => parentScene.ShowWarning(
            "Switch account",
            "This character is not registered, in case of continuation of his data will be lost! Want to continue?",
            () => Leave(LoginType.FULL)));
    }

    /// <summary>
    /// Each control is first set silently to the stored value and then given its handler, so that
    /// showing the popup does not count as a change by the player. The handlers write straight to
    /// the config.
    /// </summary>
    protected override void OnStart()
    {
        var (config, settings) = (Player.config, Stage.Get<ServerSettings>());
        musicSlider.SetSilently(config.MusicSoundLevel);
        // The new level is stored and also applied to the scene's music at once, so the player
        // hears it while dragging. A scene without music just stores it.
        musicSlider.Changed.Set(level =>
        {
            config.MusicSoundLevel = level;
            parentScene.sceneMusic?.Volume = level;
        });
        soundSlider.SetSilently(config.EffectsSoundsLevel);
        // Unlike the music, nothing here is adjusted while it plays; the level is only stored.
        soundSlider.Changed.Set(level => config.EffectsSoundsLevel = level);
        cardsAnimationToggle.SetSilently(config.CardEffects);
        cardsAnimationToggle.Changed.Set(on => config.CardEffects = on);
        battleEffectsToggle.SetSilently(config.BattleEffects);
        battleEffectsToggle.Changed.Set(on => config.BattleEffects = on);
        Link(facebookButton, settings.FacebookPageAddress);
        Link(vkButton, settings.VkPageAddress);
        versionText.Text = "Version <br>" + config.GameClientVersion;
        changeNameButton.Clicked.Set(ChangeName);
        changeAavtarButton.Clicked.Set(ChooseAvatar);
        PopulateAccountInfo();
    }

    private static void SendAvatar(Avatar avatar, Popup choice) =>
        IOManager.Instance.SendNewRequest<EmptyResponse>("/api/ChangePlayerAvatar", new ChangeAvatarData { avatar = avatar }, answer =>
        {
            // The pattern fails on an unsuccessful answer and also when the player or avatar is
            // missing from it. The choice then stays open and the local picture is unchanged.
            if (answer is not { Succeeded: true, Player.Avatar: { } accepted })
            {
                return;
            }

            // The picture is taken from the answer, not from the avatar that was sent, so the
            // client shows what the server accepted.
            Player.instance.avatarPicture = accepted.graphicPartName;
            choice.Close();
        });

    private void Link(Button button, string address)
    {
        // An empty address in the server's settings hides the button.
        button.Active = address != "";
        button.Clicked.Set(() => Stage.Get<IPlatform>().OpenAddress(address));
    }

    /// <summary>
    /// Opens the name popup in its paid form and gives it a working close button, so the player can
    /// back out without changing the name.
    /// </summary>
    private void ChangeName() => parentScene.OpenPopup<PopupPlayerName>("PopupPlayerName", popup =>
    {
        popup.PopulatePaidChangeName();
        popup.CloseButton.Active = true;
        popup.CloseButton.Clicked.Set(popup.Close);
    });

    private void ChooseAvatar() => IOManager.Instance.SendNewRequest<AllAvatarsResponse>("/api/ShowPlayerAvatars", new SimpleData(), answer =>
    {
        // The answer comes later, and the player may have closed the settings by then; in that
        // case no choice is opened over the scene.
        if (answer.Succeeded && IsOpen)
        {
            parentScene.OpenPopup<PopupSelectFromGrid>("PopupSelectFromGrid", choice => FillAvatars(choice, answer.Avatars));
        }
    });

    /// <summary>
    /// The select button stays disabled until an icon is clicked, because before that there is no
    /// avatar to send. With an empty list it therefore never becomes usable.
    /// </summary>
    private static void FillAvatars(PopupSelectFromGrid choice, List<Avatar> avatars)
    {
        choice.title.Text = GameController.GetTranslate("Player's Avatars");
        choice.description.Text = GameController.GetTranslate("Increase your level and find more cards to open access to new avatars");
        choice.selectButton.Interactable = false;
        foreach (var avatar in avatars)
        {
            var icon = choice.contentGrid.Add(new UI_ResourceIcon(260).Named(avatar.graphicPartName));
            icon.PopulateWithAvatarInfo(avatar);
            icon.Clicked.Add(() =>
            {
                choice.selectButton.Interactable = true;
                // Every click sets the action again with its own avatar, so confirming sends the
                // latest pick.
                choice.selectButton.Clicked.Set(() => SendAvatar(avatar, choice));
            });
        }
    }

    /// <summary>
    /// The name field is prefilled with the current name and locked, since this links the existing
    /// player to a new account.
    /// </summary>
    private void Register() => parentScene.OpenPopup<PopupSignup>("PopupSignup", popup =>
    {
        (popup.usernameInputField.Text, popup.usernameInputField.Interactable) = (Player.instance.playerName, false);
        popup.signUpVariant = SignUpVariants.LinkPlayer_to_NotExist_Account;
    });

    /// <summary>
    /// Shared by logging out and switching accounts. The popup is disabled first so that a second
    /// press cannot start another departure. The intro mark is written after Forget, so that
    /// clearing the login cannot remove it. The player's data goes last, in the scene-loading
    /// callback.
    /// </summary>
    private void Leave(LoginType? nextLogin)
    {
        Interactable = false;
        SavedLogin.Forget(nextLogin);
        SavedLogin.MarkIntroCompleted();

        // The city shows the player until it is gone.
        GameController.Instance.LoadScene<BaseScene>("Loading", LoadMode.Single, _ => FormerPlayer.Forget());
    }
}
