/// <summary>A member of a guild, or somebody who has applied to it.</summary>
public class GuildMember(GuildMemberString data)
{
    public bool CanBeKicked = WireNumber.Flag(data.CanBeKicked);
    public bool CanBeAcceptedOrRejected = WireNumber.Flag(data.CanBeAcceptedOrRejected);
    public string GraphicPartName = data.MemberGraphicPartName;

    /// <summary>Seconds since the member last entered the game.</summary>
    public long LastEneringTimeElapsed = WireNumber.Long(data.LastEneringTimeElapsed) ?? 0;

    public Stat Level = Stat.Counter(WireNumber.Int(data.MemberLevel) ?? 0);
    public string Name = data.MemberName;
    public int PlayerID = WireNumber.Int(data.PlayerID) ?? 0;

    /// <summary>The rank's name for display.</summary>
    public string Rank = data.MemberRank;

    public GuildRank RankID = Enum.TryParse<GuildRank>(data.MemberRankID, out var rank) ? rank : GuildRank.GUILD_MASTER;
    public Stat PowerForGuild = Stat.Counter(WireNumber.Int(data.PowerForGuilds) ?? 0);

    /// <summary>One member for each record, in order; those whose id or level is no number are left out.</summary>
    public static List<GuildMember> ListOf(IEnumerable<GuildMemberString>? records)
    {
        List<GuildMember> members = [];
        foreach (var record in records ?? [])
        {
            if (WireNumber.Int(record.PlayerID) is not null && WireNumber.Int(record.MemberLevel) is not null)
            {
                members.Add(new GuildMember(record));
            }
            else
            {
                Log.Warning("Skipping a guild member whose numbers cannot be read");
            }
        }

        return members;
    }
}
