/// <summary>What the name of a player or a guild must be like before it is sent.</summary>
public static class NameRule
{
    public const int Longest = 40;

    /// <summary>The translation key of what a player is told about a name that is not allowed.</summary>
    public const string Complaint = "The name field can't be empty. It must contain 4 letters or more.";

    private const int Shortest = 4;

    public static bool Allows(string name) => !string.IsNullOrWhiteSpace(name) && name.Length >= Shortest;
}
