/// <summary>What the name of a player or a guild must be like before it is sent.</summary>
public static class NameRule
{
    public const int Longest = 40;

    private const int Shortest = 4;

    /// <summary>The translation key of what a player is told about a name that is not allowed, or nothing for one that is.</summary>
    /// <param name="name">As typed; it is judged in the form in which it is sent, <see cref="NameSigns.Normal"/>.</param>
    public static string? ComplaintAbout(string name) =>
        NameSigns.Normal(name) is var normal && normal.Length < Shortest ? "The name field can't be empty. It must contain 4 letters or more."
        : !NameSigns.AreAllVisible(name) ? "This name is too long or holds signs that cannot be shown."
        : null;
}
