using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What a guild costs and holds, and the guilds that a new world begins with.</summary>
[ContentFile("guilds.json")]
public sealed record GuildRules(
    Goods FoundingCost,
    int MaxSize,
    int ExperiencePerLevel,
    int SecondsToAccept,
    ImmutableArray<LocalText> Ranks,
    ImmutableArray<GuildDef> All) : IContentFile
{
    public LocalText NameOf(GuildRank rank) => Ranks[(int)rank];

    public void Check(ContentCheck check)
    {
        check.That(Ranks.Length == Enum.GetValues<GuildRank>().Length, "ranks", "needs one name for each rank");
        check.Unique("all.name", All.Select(guild => guild.Name));
        check.Unique("all.members", All.SelectMany(guild => guild.Members));

        // A guild's list, its mail and its chat show its members side by side, where a face worn twice reads as one player.
        var faces = check.Content.Get<ComputerPlayers>().All.ToDictionary(player => player.Name, player => player.Avatar);
        foreach (var guild in All)
        {
            check.That(guild.Members.Length > 0 && guild.Members.Length <= guild.MaxSize, guild.Name, "needs a master, and room for all");
            check.Unique($"{guild.Name}.faces", guild.Members.Select(name => faces.GetValueOrDefault(name, name)));
        }
    }
}

/// <summary>A guild of computer players, who are named from the highest rank down.</summary>
public sealed record GuildDef(
    string Name,
    [property: Picture(PictureKind.Badge)] string Badge,
    int Level,
    int Experience,
    int MaxSize,
    bool FreeJoin,
    ImmutableArray<string> Members);
