/// <summary>Puts the game on a stage. The window and the headless driver both begin here.</summary>
public sealed class GameClient
{
    private string? firstScene;

    static GameClient() => SimpleData.SessionSource = () => Stage.CurrentOrNull?.TryGet<Player>()?.SessionId;

    private GameClient(string? firstScene) => this.firstScene = firstScene;

    /// <summary>
    /// Wires the game up and loads the start scene. The host has given the stage its data folder, built-in resources, translations,
    /// <see cref="IPlatform"/> and <see cref="IProtectedStorage"/>. A service of those below that it has set itself is kept.
    /// </summary>
    /// <param name="stage">The stage to play on.</param>
    /// <param name="settings">Where the servers are.</param>
    /// <param name="firstScene">The scene that the first start leads to instead of the city.</param>
    /// <param name="preparePictures">Whether pictures are parsed in the background, ahead of the frames that draw them.</param>
    /// <exception cref="ArgumentException">No scene has the name of <paramref name="firstScene"/>.</exception>
    public static void Start(Stage stage, ServerSettings settings, string? firstScene = null, bool preparePictures = false)
    {
        stage.MakeCurrent();
        stage.Templates.RegisterAll(typeof(GameClient).Assembly);
        if (firstScene != null)
        {
            firstScene = stage.Templates.Names
                .FirstOrDefault(name => stage.Templates.HasScene(name) && name.Equals(firstScene, StringComparison.OrdinalIgnoreCase))
                ?? throw new ArgumentException($"No scene is named \"{firstScene}\".");
        }

        var data = stage.Get<DataFolder>();
        stage.Set(settings);
        stage.Set(new GameClient(firstScene));
        stage.Single<IBundleCache>(() => new FileBundleCache(data));
        stage.Single<IAnalytics>(() => new FileAnalytics(data.PathOf("analytics.jsonl")));
        stage.Single<IRewardedVideo>(() => new BuiltInVideos());
        stage.Single<ISocialSignIn>(() => new AbsentSocialSignIn());
        stage.Single<IMachineTranslator>(() => new PhraseTranslator(stage.Resources));

        var graphics = GameController.graphics;
        graphics.PreparesPictures = preparePictures;
        graphics.Prepare(stage.Resources);
        stage.Scenes.Load("Loading");
    }

    /// <summary>The scene that the host asked for, once: a later restart leads to the city.</summary>
    public string? TakeFirstScene()
    {
        (var scene, firstScene) = (firstScene, null);
        return scene;
    }
}
