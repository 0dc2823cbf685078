/// <summary>
/// The base of every screen: its panel, music and frame limit, and its stack of popups. Like a view, it builds its layout in the
/// constructor; set <see cref="fpsLimit"/>, <see cref="SceneMusic"/> and <see cref="isChatNeeded"/> in the scene's own.
/// </summary>
public abstract partial class BaseScene : Scene
{
    private static readonly string[] OpenToGuests = ["Loading", "Battle", "TestScene"];

    /// <summary>The data loads that <see cref="LoadSceneData"/> runs.</summary>
    public readonly List<Routine> SceneData = [];

    /// <summary>The main panel: all of the interface that is not a popup.</summary>
    public readonly Node panelCanvasGroup;

    public bool isChatNeeded;
    public int fpsLimit = 30;
    public AudioClip? SceneMusic;
    public AudioSource? sceneMusic;

    /// <summary>Where the chat strip goes, if not straight onto the panel.</summary>
    public Node? ChatCanvas;

    protected BaseScene()
    {
        Camera.World.Add(WorldLayout());
        panelCanvasGroup = Canvas.Add(new Node(Layout()) { NodeName = "Panel" });
    }

    public Camera camera => Camera;

    public Node canvas => Canvas;

    public Node GetCanvas() => Canvas;

    public Node GetCanvasGroup() => panelCanvasGroup;

    public Node GetChatCanvas() => ChatCanvas ?? panelCanvasGroup;

    /// <summary>Runs the routines of <see cref="SceneData"/> side by side and calls back when all have ended.</summary>
    public Routine LoadSceneData(Action<bool> callback) => CoroutineExtension.RunGroup(SceneData, this, CoroutineExtension.LoadingScene, callback);

    /// <summary>Connects the chat and shows its strip if this scene wants it, and takes the strip away if not.</summary>
    public void CheckChat()
    {
        var chat = ChatManager.Instance;
        if (isChatNeeded)
        {
            chat.StartChat();
            Log.Info("Chatstarted");
            chat.scene = this;
        }

        chat.ShowChat(isChatNeeded);
    }

    /// <summary>Lets the panel and the world take input, or keeps it from them.</summary>
    public void SetPanelUsable(bool usable) => panelCanvasGroup.Interactable = panelCanvasGroup.BlocksPointer = Camera.Interactable = usable;

    /// <summary>The main panel's content.</summary>
    protected abstract Node Layout();

    /// <summary>What the camera sees behind the panel. Backgrounds belong here, where popups do not dim them twice.</summary>
    protected virtual Node WorldLayout() => Kit.Background("UI/night");

    /// <summary>A scene that overrides this calls it first.</summary>
    protected override void OnWake() => Stage.TargetFrameRate = fpsLimit;

    /// <summary>A scene that overrides this calls it first.</summary>
    protected override void OnEnable()
    {
        GameController.Instance.scene = this;
        if (SceneMusic != null && sceneMusic == null)
        {
            sceneMusic = Camera.Attach(new AudioSource { Clip = SceneMusic, Volume = Player.config.MusicSoundLevel, Loop = true });
            sceneMusic.Play();
        }

        if (!Player.instance.isLoggedIn && !OpenToGuests.Contains(Stage.Scenes.Active?.SceneName, StringComparer.OrdinalIgnoreCase))
        {
            Stage.Scenes.Load("Loading");
        }
    }
}
