/*
 * Sets up the guilds that the content defines when a world is made, and later stands in for their
 * computer masters. CatchUp admits a waiting player, and FillPlayerBlock reports the guild that
 * results.
 */
namespace Brimvale.PracticeServer;

/// <summary>Founds the computer players' guilds, lets their masters answer applications, and tells every player of their own guild.</summary>
internal sealed class GuildFeature : Feature
{
    public override void SetUpWorld(World world)
    {
        var guilds = world.State<GuildRegistry>();
        foreach (var def in world.Content.Get<GuildRules>().All)
        {
            var members = def.Members.Select(name => world.Find(name)?.Id ?? throw new InvalidOperationException($"Nobody is named {name}."));
            var guild = guilds.Found(members.First(), def.Name, def.Badge, def.MaxSize);
            (guild.Level, guild.Experience, guild.FreeJoin) = (def.Level, def.Experience, def.FreeJoin);
            foreach (var (place, member) in members.Index().Skip(1))
            {
                // Rank follows the place in the list and stops at SOLDIER, so all later names
                // share that rank.
                guilds.Admit(guild, member, (GuildRank)Math.Min(place, (int)GuildRank.SOLDIER));
            }
        }
    }

    public override void CatchUp(Character me)
    {
        var guilds = me.World.State<GuildRegistry>();
        // With a wait of 60 seconds, an application made at 1000 is due from 1060 on.
        var due = me.Now - me.Content.Get<GuildRules>().SecondsToAccept;
        var willing = guilds.All.Find(guild =>
            guild.Applicants.TryGetValue(me.Id, out var appliedAt) && appliedAt <= due
            && !guild.IsFull && me.World.Character(guild.Master).IsComputer);
        if (willing != null)
        {
            // One guild is enough, as Admit withdraws the player's other applications.
            guilds.Admit(willing, me.Id);
        }
    }

    public override void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges) => block.Guild = GuildRecords.Short(me);
}
