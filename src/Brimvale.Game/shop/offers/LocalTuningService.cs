/// <summary>Stands in for the tuning service: it learns nothing, and draws one of the alternatives at random.</summary>
public sealed class LocalTuningService(Behaviour host) : ITuningService
{
    public void Initialize(string projectId)
    {
    }

    public void SetUserAttributes(IReadOnlyDictionary<string, object> attributes)
    {
    }

    public void Ask(IReadOnlyList<TuningQuestion> questions)
    {
        foreach (var (_, choices, answered) in questions)
        {
            var picked = choices.Count == 0 ? "" : choices[host.Stage.Random.Next(choices.Count)].Name;
            host.After(0, () => answered(new TuningAnswer(picked, () => { })));
        }
    }
}
