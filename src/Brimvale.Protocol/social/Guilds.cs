/// <summary>A player's own guild (id 0 for none), and the price of founding one.</summary>
public class GuildShort
{
    public int Id;
    public string Name = "";
    public string GraphicPartName = "";
    public int NeedLevel;
    public List<ResourceData>? NeedCost;
    public Dictionary<string, string> Rank = [];
}

/// <summary>A guild, with every number and flag as text.</summary>
public class GuildString
{
    public string Advertisement = "";
    public string Experience = "";
    public string ExpToLevel = "";
    public string GuildAlreadyApplicant = "";
    public string GuildDissolution = "";
    public string GuildFreeJoin = "";
    public string GuildGraphicPartName = "";
    public string GuildHaveInvitation = "";
    public string GuildID = "";
    public string GuildMasterID = "";
    public string GuildMasterName = "";
    public string GuildMaxSize = "";
    public string GuildName = "";
    public string GuildOnlyInvites = "";
    public string GuildPower = "";
    public string GuildRate = "";
    public string GuildSize = "";
    public string GuildLevel = "";
    public List<GuildMemberString> Members = [];
    public List<GuildMemberString> Applicants = [];
}

/// <summary>A member or an applicant, with every number and flag as text.</summary>
public class GuildMemberString
{
    public string CanBeKicked = "";
    public string CanBeAcceptedOrRejected = "";
    public string LastEneringTimeElapsed = "";
    public string MemberGraphicPartName = "";
    public string MemberLevel = "";
    public string MemberName = "";
    public string MemberRank = "";
    public string MemberRankID = "";
    public string PlayerID = "";
    public string PowerForGuilds = "";
}

/// <summary>A member's rank, highest first.</summary>
public enum GuildRank
{
    GUILD_MASTER,
    GENERAL,
    COLONEL,
    OFFICER,
    SOLDIER,
}

/// <summary>Names a guild.</summary>
public class GuildRequest : SimpleData
{
    public int guildID;
}

/// <summary>Names a member or an applicant.</summary>
public class GuildMemberRequest : SimpleData
{
    public int memberID;
}

/// <summary>The body of "/CreateNewGuild.do" and "/ChangeGuildAdmissionPolicy.do".</summary>
public class NewGuildRequest : GuildRequest
{
    public bool freeJoin;
    public string graphicPartName = "";
    public string newName = "";
    public bool onlyInvites;
}

/// <summary>One guild in full.</summary>
public class ShowGuildResponse : BaseResponseOld
{
    public GuildString? Guild;
}

/// <summary>The answer of "/ShowGuilds.do".</summary>
public class ShowGuildsResponse : BaseResponseOld
{
    public string CreatingNewGuildCost = "";
    public List<GuildString>? Guilds;
}
