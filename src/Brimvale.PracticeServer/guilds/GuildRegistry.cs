namespace Brimvale.PracticeServer;

/// <summary>All guilds of the world. A player belongs to one at most, and each has a master.</summary>
public sealed class GuildRegistry
{
    public const string AlreadyInGuild = "You are already in a guild.";
    public const string Full = "This guild is full.";

    public List<GuildHall> All { get; set; } = [];

    public int LastId { get; set; }

    public GuildHall Get(int id) => All.Find(guild => guild.Id == id) ?? throw new Refusal("There is no such guild.");

    /// <summary>The player's guild, if any.</summary>
    public GuildHall? Of(int player) => All.Find(guild => guild.Members.ContainsKey(player));

    public GuildHall Found(int master, string name, string badge, int maxSize)
    {
        Refusal.If(All.Exists(guild => NameSigns.Normal(guild.Name).Equals(name, StringComparison.OrdinalIgnoreCase)), "A guild of this name already exists.");
        var founded = new GuildHall { Id = ++LastId, Name = name, Badge = badge, MaxSize = maxSize };
        All.Add(founded);
        Admit(founded, master, GuildRank.GUILD_MASTER);
        return founded;
    }

    /// <summary>Makes the player a member, and withdraws all of their applications.</summary>
    public void Admit(GuildHall guild, int player, GuildRank rank = GuildRank.SOLDIER)
    {
        Refusal.If(Of(player) != null, AlreadyInGuild);
        Refusal.If(guild.IsFull, Full);
        guild.Members[player] = rank;
        All.ForEach(other => other.Applicants.Remove(player));
    }

    /// <summary>The highest rank that is left leads the guild; the last to go takes it with them.</summary>
    public void Dismiss(GuildHall guild, int player)
    {
        guild.Members.Remove(player);
        if (guild.Members.Count == 0)
        {
            All.Remove(guild);
        }
        else
        {
            guild.Members[guild.Master] = GuildRank.GUILD_MASTER;
        }
    }
}
