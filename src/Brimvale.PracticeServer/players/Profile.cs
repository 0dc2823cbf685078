namespace Brimvale.PracticeServer;

/// <summary>What every feature may want to know of a character. Times are in the seconds of <see cref="World.Now"/>.</summary>
public sealed class Profile
{
    public string Avatar { get; set; } = "";

    public string Language { get; set; } = "EN";

    public int Level { get; set; } = 1;

    /// <summary>Gathered within the current level.</summary>
    public int Experience { get; set; }

    public int Vip { get; set; }

    public long CreatedAt { get; set; }

    /// <summary>To the minute.</summary>
    public long LastSeenAt { get; set; }

    public long BlessedUntil { get; set; }

    public long SeriesBonusUntil { get; set; }

    public Reservoir Energy { get; set; } = new();

    public Reservoir Mana { get; set; } = new();

    /// <summary>How often each deed was done, over the character's whole life.</summary>
    public Dictionary<Deed, int> Deeds { get; set; } = [];
}
