/// <summary>A guild in full, built anew from every answer that carries one.</summary>
public class Guild(GuildString data)
{
    public string Advertisement = data.Advertisement;
    public string? Dissolution;
    public Stat? Experience = Gauge(data.Experience, data.ExpToLevel);
    public bool FreeJoin = WireNumber.Flag(data.GuildFreeJoin);
    public string GraphicPartName = data.GuildGraphicPartName;
    public int GuildMasterID;
    public string GuildMasterName = data.GuildMasterName;
    public bool HaveInvitation = WireNumber.Flag(data.GuildHaveInvitation);
    public int id = WireNumber.Int(data.GuildID) ?? 0;
    public bool isAlreadyApplicant = WireNumber.Flag(data.GuildAlreadyApplicant);
    public Stat? Level = WireNumber.Int(data.GuildLevel) is { } level ? Stat.Counter(level) : null;
    public List<GuildMember> Members = GuildMember.ListOf(data.Members);

    /// <summary>The players who have applied to join.</summary>
    public List<GuildMember> Requests = GuildMember.ListOf(data.Applicants);

    public string Name = data.GuildName;
    public bool OnlyInvites = WireNumber.Flag(data.GuildOnlyInvites);
    public Stat Power = Stat.Counter(WireNumber.Int(data.GuildPower) ?? 0);
    public int Rate = WireNumber.Int(data.GuildRate) ?? 0;

    /// <summary>The number of members against the limit.</summary>
    public Stat? Size = Gauge(data.GuildSize, data.GuildMaxSize);

    /// <summary>The guild of a record, or nothing when there is no record or its id, power or rating is no number.</summary>
    public static Guild? TryCreate(GuildString? data)
    {
        if (data is null)
        {
            return null;
        }

        if (WireNumber.Int(data.GuildID) is not null && WireNumber.Int(data.GuildPower) is not null
            && WireNumber.Int(data.GuildRate) is not null)
        {
            return new Guild(data);
        }

        Log.Warning("Skipping a guild whose numbers cannot be read");
        return null;
    }

    /// <summary>One guild for each record that can be read, in order.</summary>
    public static List<Guild> ListOf(IEnumerable<GuildString>? records) => [.. (records ?? []).Select(TryCreate).OfType<Guild>()];

    private static Stat? Gauge(string? value, string? limit) =>
        WireNumber.Int(value) is { } current && WireNumber.Int(limit) is { } max ? new Stat(current, 0, max, false) : null;
}
