namespace Brimvale.PracticeServer;

/// <summary>Who lives in the world. No two names differ in letter case or the form of their accents alone.</summary>
internal sealed class Roster
{
    /// <summary>Above the computer players, and above the ids that the chat window frames as distinguished.</summary>
    public const int FirstHumanId = 10_001;

    public Dictionary<int, string> Names { get; set; } = [];

    public int NextHumanId => Names.Keys.Append(FirstHumanId - 1).Max() + 1;

    /// <summary>The name without blanks around it; refuses one that is too short, too long, or holds a sign that shows nothing.</summary>
    public static string Checked(string? name)
    {
        name = NameSigns.Normal(name);
        Refusal.If(name.Length < 4, "The name field can't be empty. It must contain 4 letters or more.");
        Refusal.If(name.Length > 40 || !NameSigns.AreAllVisible(name), "This name is too long or holds signs that cannot be shown.");
        return name;
    }

    /// <summary>The id of the name, whatever its letter case and the form of its accents; so too for a name stored before the one form.</summary>
    public int? IdOf(string name)
    {
        name = NameSigns.Normal(name);
        return Names.Where(entry => NameSigns.Normal(entry.Value).Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(entry => (int?)entry.Key)
            .FirstOrDefault();
    }
}
