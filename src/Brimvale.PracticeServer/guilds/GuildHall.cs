namespace Brimvale.PracticeServer;

/// <summary>One guild: who belongs to it, and who would like to.</summary>
public sealed class GuildHall
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public string Badge { get; set; } = "";

    public int Level { get; set; } = 1;

    public int Experience { get; set; }

    public int MaxSize { get; set; }

    public bool FreeJoin { get; set; }

    public bool OnlyInvites { get; set; }

    /// <summary>The ranks by player id.</summary>
    public Dictionary<int, GuildRank> Members { get; set; } = [];

    /// <summary>The times of the applications by player id.</summary>
    public Dictionary<int, long> Applicants { get; set; } = [];

    public int Master => Members.MinBy(member => member.Value).Key;

    public bool IsFull => Members.Count >= MaxSize;

    /// <summary>Officers and those above them decide who comes in.</summary>
    public bool MayAdmit(int player) => Members.TryGetValue(player, out var rank) && rank <= GuildRank.OFFICER;

    public bool MayKick(int player, int member) => MayAdmit(player) && Members.TryGetValue(member, out var rank) && rank > Members[player];
}
