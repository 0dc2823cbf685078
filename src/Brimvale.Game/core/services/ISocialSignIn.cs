/// <summary>The social network that a player may log in through. Its callbacks come on the frame's thread.</summary>
public interface ISocialSignIn
{
    bool IsInitialized { get; }

    bool IsSignedIn { get; }

    /// <summary>Calls back when the attempt has ended, whether or not it succeeded.</summary>
    void Initialize(Action ended);

    /// <summary>Calls back when the sign-in has ended, also when the player cancelled it.</summary>
    void SignIn(IReadOnlyList<string> permissions, Action ended);

    /// <summary>Calls back with the JSON answer of a query, or with nothing when it failed.</summary>
    void Get(string query, Action<string?> answered);
}
