/*
 * Turns a GuildHall into the two records that the client reads: Short for a player's own guild,
 * and Full for any guild seen by a given viewer. Numbers and flags go out as text through
 * WireNumber. Full depends on the viewer, whose id decides the applicants shown and the buttons
 * offered, and whose language decides the rank names.
 */
using static WireNumber;

namespace Brimvale.PracticeServer;

/// <summary>Writes guilds as the client takes them.</summary>
public static class GuildRecords
{
    /// <summary>A player's own guild, with the price of founding one.</summary>
    public static GuildShort Short(Character player)
    {
        var rules = player.Content.Get<GuildRules>();
        var record = new GuildShort { NeedCost = rules.FoundingCost.ToWire() };
        // Without a guild the record carries only the founding price, and its other fields keep
        // their defaults.
        if (player.World.State<GuildRegistry>().Of(player.Id) is { } guild)
        {
            (record.Id, record.Name, record.GraphicPartName) = (guild.Id, guild.Name, guild.Badge);
            record.Rank = rules.NameOf(guild.Members[player.Id]).ToWire();
        }

        return record;
    }

    /// <summary>
    /// Summed from the world's index at each call, so it follows changes in membership and in the
    /// members' power without being stored on the guild.
    /// </summary>
    public static int PowerOf(GuildHall guild, World world) => guild.Members.Keys.Sum(world.Index.PowerOf);

    /// <summary>A guild as one player sees it: applicants show only to those who may answer them.</summary>
    public static GuildString Full(GuildHall guild, Character viewer)
    {
        var (world, rules) = (viewer.World, viewer.Content.Get<GuildRules>());
        // Worked out once, because the record sends the same sum as both power and rate.
        var power = PowerOf(guild, world);
        return new()
        {
            GuildID = Text(guild.Id),
            GuildName = guild.Name,
            GuildGraphicPartName = guild.Badge,
            GuildLevel = Text(guild.Level),
            Experience = Text(guild.Experience),
            ExpToLevel = Text(guild.Level * rules.ExperiencePerLevel),
            GuildMasterID = Text(guild.Master),
            GuildMasterName = world.Character(guild.Master).Name,
            GuildSize = Text(guild.Members.Count),
            GuildMaxSize = Text(guild.MaxSize),
            GuildPower = Text(power),
            GuildRate = Text(power),
            GuildFreeJoin = Text(guild.FreeJoin),
            GuildOnlyInvites = Text(guild.OnlyInvites),
            GuildHaveInvitation = Text(false),
            GuildAlreadyApplicant = Text(guild.Applicants.ContainsKey(viewer.Id)),
            Members = [.. world.Others(guild.Members.Keys).Select(Person)],
            Applicants = guild.MayAdmit(viewer.Id) ? [.. world.Others(guild.Applicants.Keys).Select(Person)] : [],
        };

        // Serves members and applicants alike. CanBeKicked uses the same MayKick rule that the
        // kick endpoint enforces, and it is false for an applicant, who has no rank to compare.
        GuildMemberString Person(Character person)
        {
            var id = person.Id;
            // For an applicant the lookup leaves rank at its zero value, which is still a
            // GuildRank, so isMember must be asked before rank is used.
            var isMember = guild.Members.TryGetValue(id, out var rank);
            return new()
            {
                PlayerID = Text(id),
                MemberName = person.Name,
                MemberGraphicPartName = person.Profile.Avatar,
                MemberLevel = Text(person.Level),
                MemberRank = isMember ? rules.NameOf(rank)[viewer.Language] : "",
                MemberRankID = (isMember ? rank : GuildRank.SOLDIER).ToString(),
                PowerForGuilds = Text(world.Index.PowerOf(id)),
                LastEneringTimeElapsed = Text(SecondsAway(person)),
                CanBeKicked = Text(guild.MayKick(viewer.Id, id)),
                CanBeAcceptedOrRejected = Text(!isMember),
            };
        }
    }

    // A computer player never logs in, so each is said to look in once a day, at an hour of their own.
    private static long SecondsAway(Character person) =>
        person.IsComputer ? (person.Now + person.Id * 7919) % World.SecondsPerDay : person.Now - person.Profile.LastSeenAt;
}
