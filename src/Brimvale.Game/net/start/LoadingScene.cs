/// <summary>Where every run begins, and begins again after a lost login: static data, pre-login, bundles, then the login.</summary>
[Template("Loading")]
public partial class LoadingScene : BaseScene
{
    private const float LogoFadeSeconds = 5;
    private const float StalledAfterSeconds = 1;

    public Node LogoText = null!;
    public Label loadProgressText = null!;

    private LoginData _data = new();
    private Node progress = null!;
    private Button reconnectButton = null!;
    private Label reconnectText = null!;
    private float idleSeconds;

    private static LoginHandler loginHandler => IOManager.LoginHandler;

    private static GameConfiguration Config => Player.config;

    private static Metric Analytics => GameController.Instance.metric;

    /// <summary>Finds out whether this device starts a new player, asking the server unless a saved login says no.</summary>
    public void FirstStart(Action<bool> isNewPlayer)
    {
        _data = DeviceIdentity.Login(SavedLogin.Type ?? LoginType.FAST);
        if (SavedLogin.Type != null && SavedLogin.IntroIsSettled)
        {
            isNewPlayer(false);
            return;
        }

        IOManager.Instance.SendNewRequest<PreLoginResponce>("api/PreLogin", DeviceIdentity.PreLogin(), answer =>
        {
            SavedLogin.Type = _data.Type = answer.HasAccount ? LoginType.FULL : LoginType.FAST;
            if (answer.HasAccount)
            {
                SavedLogin.MarkIntroCompleted();
            }

            UseLanguage(answer.Localization);
            isNewPlayer(!answer.HasCharacter);
        });
    }

    public void OpenPopupPlayerName() => OpenPopup<PopupPlayerName>("PopupPlayerName", popup =>
    {
        popup.CloseButton.Active = false;
        popup.PopulateFirstName(name =>
        {
            _data.Type = LoginType.FAST;
            _data.PlayerName = name;
            _data.PlayerWay = Player.instance.playerWay;
            _data.newPlayer = true;
            loginHandler.LoginSender(_data, success =>
            {
                if (!success)
                {
                    return;
                }

                popup.Close();
                SavedLogin.MarkIntroCompleted();
                TutorPlayer.Instance.FirstStartTutor();
            });
        });
    });

    /// <summary>The other way to the name popup: through the intro comics, which ends in the choice of a hero.</summary>
    public void ComicsPlayer()
    {
        _data = DeviceIdentity.Login(LoginType.FULL);
        Analytics.SendSimpleEvent("StartComics");
        GameController.Instance.LoadScene("Comics", LoadMode.Additive);
        Player.instance.comicsComplete.Add(this, () =>
        {
            Analytics.SendSimpleEvent("CompleteComics");
            OpenPopupPlayerName();
            Player.instance.comicsComplete.RemoveAll();
        });
    }

    protected override void OnStart()
    {
        Stage.Get<IPlatform>().KeepAwake();
        LogoText.FadeTo(1, LogoFadeSeconds);
        UseLanguage(Stage.Preferences.GetString("localisation"));

        // What cannot be read is said before anything is made anew in its place.
        var client = Stage.Get<GameClient>();
        if (client.Problem is { } problem)
        {
            ShowNotice(problem.Text, GameController.GetTranslate("Quit"), Stage.Get<IPlatform>().Quit, GameController.GetTranslate("ERROR"));
        }
        else if (client.TakeDamageNotice() is { } damage)
        {
            ShowNotice(damage, GameController.GetTranslate("OK"), Load, GameController.GetTranslate("ERROR"));
        }
        else
        {
            Load();
        }
    }

    private void Load()
    {
        ShowStep("Loading Game Configuration...", 0.25f);

        var failuresBefore = IOManager.Instance.FailedGetRequests;
        Config.LoadGameConfigurationAtRuntime();
        SceneData.AddRange(Config.staticDataGetters);
        StartRoutine(LoadSceneData(_ =>
        {
            // Nothing works with a table missing, so the start waits at the request layer's "Reconnect".
            if (IOManager.Instance.FailedGetRequests > failuresBefore)
            {
                return;
            }

            Config.StaticHandler();
            FirstStart(LoadGraphics);
        }));
    }

    // A start that waits for neither a server nor the player has stalled, as after a refused login that brings up no form.
    protected override void OnUpdate()
    {
        var waiting = currentPopup != null || Stage.PendingWork.Count > 0 || Stage.Scenes.IsLoading;
        idleSeconds = waiting ? 0 : idleSeconds + Stage.DeltaTime;
        reconnectButton.Active = idleSeconds > StalledAfterSeconds;

        // While a popup waits for the player nothing is loading, and the download has a bar of its own.
        progress.Active = currentPopup == null && !reconnectButton.Active;
    }

    // The layout was made before the language was known.
    private void UseLanguage(string code)
    {
        Config.Localisation = string.IsNullOrWhiteSpace(code) ? Config.LangConverter(Stage.Get<IPlatform>().SystemLanguage) : code;
        reconnectText.Text = GameController.GetTranslate("Reconnect");
    }

    private void LoadGraphics(bool isNewPlayer)
    {
        if (Stage.Get<IPlatform>().GraphicsInterface == "OpenGLES2")
        {
            Config.CardEffects = false;
        }

        ShowStep("Loading...", 0.6f);
        var graphics = GameController.graphics;
        graphics.GetManifest(Config.MainAssetBundlesLink, _ => graphics.LoadGameAssets(_ => Enter(isNewPlayer)));
    }

    // A scene that the host has named needs the tables, the bundles and a player like any other, so it is entered from here.
    private void Enter(bool isNewPlayer)
    {
        ShowStep("Loading...", 1);
        switch (Stage.Get<GameClient>().TakeFirstScene(), isNewPlayer)
        {
            case ("Comics", true):
                ComicsPlayer();
                break;
            case ("Comics", false):
                GameController.Instance.LoadScene("Comics", LoadMode.Additive);
                Player.instance.comicsComplete.Add(this, () => loginHandler.LoginSender(_data));
                break;
            case (_, true):
                Analytics.SendSimpleEvent("FirstTimeInGame");
                OpenPopup<PopupSelectHero>("PopupSelectHero", popup => popup.onClosePopup.Add(OpenPopupPlayerName));
                break;
            case ({ } firstScene, false):
                loginHandler.LoginSender(_data, success =>
                {
                    if (success)
                    {
                        GameController.Instance.LoadScene(firstScene);
                    }
                });
                break;
            default:
                loginHandler.LoginSender(_data);
                break;
        }
    }

    private void ShowStep(string text, float share)
    {
        loadProgressText.Text = GameController.GetTranslate(text);
        ShowProgress(share);
    }
}
