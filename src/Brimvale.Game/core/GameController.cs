using Brimvale_Main.Scripts.GUI;
using Vantrel;

/// <summary>Raised with the scene that became current.</summary>
public sealed class SceneChangeEvent : Signal<BaseScene>;

/// <summary>The meeting point of every scene: it switches them, ticks the timers and offers a few small services. It lasts for the run.</summary>
public sealed class GameController : Component
{
    private const string VideoPlacement = "rewardedVideo";

    public readonly BattleStarter BattleStarter = new();
    public readonly SceneChangeEvent SceneIsChanged = new();
    public readonly WorldsNavigation WorldsData = new();
    public readonly Metric metric = new();
    public readonly Tuner tuner = new();

    /// <summary>The scene that was current when the last load began.</summary>
    public BaseScene? PreviousScene;

    public SceneLoaderUI sceneLoaderUi = null!;

    /// <summary>The controller, if it has been made.</summary>
    public static GameController? instance => Stage.Current.TryGet<GameController>();

    public static GameController Instance =>
        instance ?? Stage.Current.Persistent.Add(new Node { NodeName = "PlayerController" }).Attach(new GameController());

    public static GraphicCollection graphics => Instance.Node.Get<GraphicCollection>()!;

    public TimerRegistry InGameTimers => TimerRegistry.Instance;

    /// <summary>The current scene. Every scene sets it as it is enabled.</summary>
    public BaseScene scene
    {
        get;
        set
        {
            field = value;
            value.PopupsForceRefresh();
            SceneIsChanged.Raise(value);
        }
    } = null!;

    /// <summary>The key's text in the current language, or the key itself.</summary>
    public static string GetTranslate(string? key) => Stage.Current.Translations.Translate(key);

    /// <summary>Switches scenes. The current one stops taking input at once.</summary>
    public void LoadScene(string sceneName, LoadMode loadMode = LoadMode.Single) => LoadScene<BaseScene>(sceneName, loadMode, null);

    /// <summary>
    /// Switches scenes and hands the new one to <paramref name="afterLoadAction"/> as it registers, before its own start.
    /// The action gets nothing when the scene is of another kind.
    /// </summary>
    public void LoadScene<T>(string sceneName, LoadMode loadMode, Action<T?>? afterLoadAction) where T : BaseScene
    {
        var load = Stage.Scenes.Load(sceneName, loadMode, holdActivation: true);
        PreviousScene = scene.OrNull();
        PreviousScene?.SetPanelUsable(false);
        if (afterLoadAction != null)
        {
            SceneIsChanged.Add(HandOver);
        }

        StartRoutine(Activate(load, loadMode, PreviousScene));

        void HandOver(BaseScene current)
        {
            if (current.SceneName == sceneName)
            {
                SceneIsChanged.Remove(HandOver);
                afterLoadAction(current as T);
            }
        }
    }

    /// <summary>Switches scenes behind the overlay.</summary>
    public void LoadSceneWithLoader(string sceneName, LoadMode loadMode = LoadMode.Single) =>
        LoadSceneWithLoader<BaseScene>(sceneName, loadMode, null);

    /// <inheritdoc cref="LoadScene{T}"/>
    public void LoadSceneWithLoader<T>(string sceneName, LoadMode loadMode, Action<T?>? afterLoadAction) where T : BaseScene
    {
        sceneLoaderUi.loadingText.Text = GetTranslate("Loading...");
        sceneLoaderUi.Active = true;
        LoadScene(sceneName, loadMode, afterLoadAction);
    }

    /// <summary>Returns from a scene that was loaded on top.</summary>
    public void UnloadAddictiveScene(string sceneName)
    {
        var leaving = Stage.Scenes.Find(sceneName);

        // A load asked for from the top scene has made that the previous one; the way back still leads to the scene under it.
        var previous = PreviousScene.OrNull() is { } known && known != leaving
            ? known
            : Stage.Scenes.Loaded.OfType<BaseScene>().LastOrDefault(other => other != leaving);
        if (previous != null)
        {
            previous.Camera.Active = previous.Canvas.Active = true;
            previous.SetPanelUsable(true);
            Stage.TargetFrameRate = previous.fpsLimit;
            scene = previous;
        }

        leaving?.Destroy();
    }

    /// <summary>Puts a busy indicator on the current scene. The caller destroys it.</summary>
    public Loader ShowLoader() => scene.canvas.Add((Loader)Stage.Templates.Make("_Popups/Loader")).Scaled(0.7f);

    public void ShowAlert(string msg) => scene.OpenPopup<PopupOneButton>("PopupOneButton", popup => popup.Show(GetTranslate(msg)));

    /// <summary>
    /// Greets with the first login offer that has not been read, once the player's level allows it. The greeting's arrows page
    /// through every login offer, so once it is on show all of them count as read, and a later return to the city greets no more.
    /// </summary>
    public void ShowLoginOffers()
    {
        var offers = Player.instance.AvailableLoginOffers;
        if (Player.instance.Level >= Player.config.LoginOfferLevel && offers.Find(it => !it.isReaded) is { } offer)
        {
            scene.OpenPopup<PopupOfferInfo>("PopupOfferInfo", popup =>
            {
                popup.PopulateWithLoginOffer(offer);
                offers.ForEach(listed => listed.isReaded = true);
            });
        }
    }

    /// <summary>Plays a video and reports whether it was watched to its end. When none is ready the caller is not called back.</summary>
    public void ShowRewardedVideo(Action<bool> isSuccess)
    {
        if (Stage.TryGet<IRewardedVideo>() is { } videos && videos.IsReady(VideoPlacement))
        {
            videos.Show(VideoPlacement, result => isSuccess(result == VideoResult.Finished));
        }
        else
        {
            Log.Info("ADS NOT READY");
        }
    }

    protected override void OnWake()
    {
        Stage.Set(this);
        Node.Attach(new GraphicCollection());
        Node.Attach(tuner);
        StartRoutine(TickTimers());
        sceneLoaderUi = Stage.Persistent.Add((SceneLoaderUI)Stage.Templates.Make("Sceneloader").Hidden());
    }

    private Routine TickTimers()
    {
        // Each tick is due a whole second after the last was, so that slow frames do not make the countdowns drift.
        for (var due = Stage.Time + 1; ; due++)
        {
            yield return Wait.Seconds(due - Stage.Time);
            InGameTimers.Tick();
        }
    }

    private Routine Activate(SceneLoad load, LoadMode mode, BaseScene? previous)
    {
        sceneLoaderUi.loading = load;
        yield return Wait.Frame;
        yield return Wait.Seconds(0.5);
        load.AllowActivation = true;
        yield return load;
        if (mode == LoadMode.Additive && previous is { IsDestroyed: false } && previous != scene)
        {
            previous.Camera.Active = previous.Canvas.Active = false;
        }

        sceneLoaderUi.Active = false;
    }

    /// <summary>Where the world map returns to.</summary>
    public sealed class WorldsNavigation
    {
        public int LastLocationId;
        public int LastWorldId;
        public bool NeededScrollToLastLocation;
    }
}
