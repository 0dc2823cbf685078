namespace Brimvale.PracticeServer;

/// <summary>What a player has yet to be shown. It is stored, because the older envelope cannot carry all of it.</summary>
internal sealed class Notices
{
    public List<Good> Rewards { get; set; } = [];

    public List<Good> FoundCards { get; set; } = [];

    public List<DialogMessage> Dialogs { get; set; } = [];

    /// <summary>The rewards of the levels reached; null when none was.</summary>
    public List<Good>? LevelUp { get; set; }

    public List<Good>? VipUp { get; set; }

    /// <summary>The cards were changed outside any request, so the client's copy of them is out of date.</summary>
    public bool ResendCards { get; set; }

    public void Clear() => (Rewards, FoundCards, Dialogs, LevelUp, VipUp, ResendCards) = ([], [], [], null, null, false);
}
