/// <summary>Stands in for the social network. It never becomes initialised, so its button stays hidden.</summary>
public sealed class AbsentSocialSignIn : ISocialSignIn
{
    public bool IsInitialized => false;

    public bool IsSignedIn => false;

    public void Initialize(Action ended) => ended();

    public void SignIn(IReadOnlyList<string> permissions, Action ended) => ended();

    public void Get(string query, Action<string?> answered) => answered(null);
}
