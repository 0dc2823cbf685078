/// <summary>Puts the game on a stage. The window and the headless driver both begin here.</summary>
public sealed class GameClient
{
    private string? firstScene;

    static GameClient() => SimpleData.SessionSource = () => Stage.CurrentOrNull?.TryGet<Player>()?.SessionId;

    private GameClient(string? firstScene, StartProblem? problem) => (this.firstScene, Problem) = (firstScene, problem);

    /// <summary>Why the game cannot be played in this run, as the host found before it began. The start says it and leads nowhere.</summary>
    public StartProblem? Problem { get; }

    /// <summary>
    /// Wires the game up and loads the start scene. The host has given the stage its data folder, built-in resources, translations,
    /// <see cref="IPlatform"/> and <see cref="IProtectedStorage"/>. A service of those below that it has set itself is kept.
    /// </summary>
    /// <param name="stage">The stage to play on.</param>
    /// <param name="settings">Where the servers are.</param>
    /// <param name="firstScene">The scene that the first start leads to instead of the city.</param>
    /// <param name="preparePictures">Whether pictures are parsed in the background, ahead of the frames that draw them.</param>
    /// <param name="problem">Why the game cannot be played: the start shows it and offers only to quit.</param>
    /// <exception cref="ArgumentException">No scene has the name of <paramref name="firstScene"/>.</exception>
    public static void Start(Stage stage, ServerSettings settings, string? firstScene = null, bool preparePictures = false,
        StartProblem? problem = null)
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
        stage.Set(new GameClient(firstScene, problem));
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

    /// <summary>
    /// What the player has yet to be told of the damaged local files that were set aside: for each, one sentence of what could not
    /// be read and where the file lies now. Nothing when all have been told.
    /// </summary>
    public string? TakeDamageNotice()
    {
        var untold = Stage.Current.Get<DataFolder>().TakeSetAside().Select(file => $"{GameController.GetTranslate(file.Name switch
        {
            "secrets.dat" => "The saved login could not be read and was set aside as:",
            "preferences.json" => "The settings could not be read and were set aside as:",
            _ => "A damaged local file was set aside as:",
        })} {file.NowAt}").ToList();
        return untold.Count == 0 ? null : string.Join("\n", untold);
    }

    /// <summary>The scene that the host asked for, once: a later restart leads to the city.</summary>
    public string? TakeFirstScene()
    {
        (var scene, firstScene) = (firstScene, null);
        return scene;
    }
}

/// <summary>Why a run cannot be played: a translation key, and a detail that is shown after it as it stands, such as a path.</summary>
public sealed record StartProblem(string Reason, string Detail = "")
{
    public string Text => $"{GameController.GetTranslate(Reason)} {Detail}".Trim();
}
