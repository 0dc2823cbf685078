/// <summary>The remote service that picks, of several alternatives, the one that suits a player.</summary>
public interface ITuningService
{
    void Initialize(string projectId);

    void SetUserAttributes(IReadOnlyDictionary<string, object> attributes);

    /// <summary>Each question is answered once, on a later frame.</summary>
    void Ask(IReadOnlyList<TuningQuestion> questions);
}

/// <summary>A named choice, and who hears of its outcome.</summary>
public sealed record TuningQuestion(string Name, IReadOnlyList<TuningAlternative> Alternatives, Action<TuningAnswer> Answered);

/// <summary>One thing that the service may pick.</summary>
public sealed record TuningAlternative(string Name, IReadOnlyDictionary<string, object> Attributes);

/// <summary>The name of the picked alternative, blank for none, and the way to tell the service that it was used.</summary>
public sealed record TuningAnswer(string? Name, Action Use);
