/// <summary>What a device remembers of its last login. The password digest lives in protected storage, the rest in the preferences.</summary>
public static class SavedLogin
{
    private const string TypeKey = "loginType";
    private const string EmailKey = "email";
    private const string DigestKey = "passHash";
    private const string IntroKey = "ComicsCompleted";

    /// <summary>Nothing unless the stored text is exactly the name of a login type.</summary>
    public static LoginType? Type
    {
        get => Preferences.GetString(TypeKey) switch { "FAST" => LoginType.FAST, "FULL" => LoginType.FULL, _ => null };
        set
        {
            if (value is { } type)
            {
                Preferences.SetString(TypeKey, type.ToString());
            }
            else
            {
                Preferences.Delete(TypeKey);
            }

            Preferences.Save();
        }
    }

    public static string Email => Preferences.GetString(EmailKey);

    public static string PassHash
    {
        get
        {
            // Earlier installations kept the digest among the plain preferences.
            if (Preferences.GetString(DigestKey) is { Length: > 0 } plain)
            {
                StoreDigest(Secrets.Get(DigestKey) ?? plain);
            }

            return Secrets.Get(DigestKey) ?? "";
        }
    }

    /// <summary>Whether a start may skip the question to the server. Any stored text counts, "false" too.</summary>
    public static bool IntroIsSettled => Preferences.GetString(IntroKey) != "";

    private static Preferences Preferences => Stage.Current.Preferences;

    private static IProtectedStorage Secrets => Stage.Current.Get<IProtectedStorage>();

    public static void MarkIntroCompleted(bool completed = true) => Preferences.Store(IntroKey, WireNumber.Text(completed));

    public static void Remember(LoginData login)
    {
        Preferences.SetString(EmailKey, login.email);
        StoreDigest(login.passHash);
        Type = login.Type;
    }

    /// <summary>Deletes the e-mail address and the digest, and leaves the next start the given login type, or none.</summary>
    public static void Forget(LoginType? nextType = null)
    {
        Preferences.Delete(EmailKey);
        StoreDigest(null);
        Type = nextType;
    }

    private static void StoreDigest(string? digest)
    {
        Secrets.Set(DigestKey, string.IsNullOrEmpty(digest) ? null : digest);
        Preferences.Delete(DigestKey);
        Preferences.Save();
    }
}
