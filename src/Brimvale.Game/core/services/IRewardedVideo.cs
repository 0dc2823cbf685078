/// <summary>The advertising service that plays a video in return for a reward.</summary>
public interface IRewardedVideo
{
    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    void Show(string placement, Action<VideoResult> ended);
}

/// <summary>How a rewarded video ended; only <see cref="Finished"/> earns the reward.</summary>
public enum VideoResult
{
    Failed,
    Skipped,
    Finished,
}
