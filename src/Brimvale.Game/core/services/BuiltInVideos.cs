/// <summary>Stands in for the advertising service with one short clip of our own.</summary>
public sealed class BuiltInVideos : IRewardedVideo
{
    private bool initialized;
    private VideoClip? playing;

    public bool IsSupported => true;

    public void Initialize(string gameId, bool testMode) => initialized = true;

    public bool IsReady(string placement) => initialized && playing.OrNull() == null;

    public void Show(string placement, Action<VideoResult> ended) => playing = Stage.Current.Persistent.Add(new VideoClip(ended));
}
