/*
 * Answers the client's guild requests by reading or changing the GuildRegistry in the caller's
 * world. Browsing and joining find a guild by the id in the body, while everything done from
 * inside one goes through Own, which looks up the caller's membership. Each change first checks
 * rank or state and throws a Refusal when it fails. Admit and Dismiss in the registry then keep
 * memberships, applications and leadership consistent.
 */
namespace Brimvale.PracticeServer;

/// <summary>Looking at guilds, founding, joining and leaving them, and deciding over their members.</summary>
internal static class GuildEndpoints
{
    private const string NoRight = "Your rank in the guild does not allow this.";

    /// <summary>
    /// GuildPower is text on the wire, so it is turned back into a number for sorting; as text,
    /// "900" would come before "1000".
    /// </summary>
    [Endpoint("ShowGuilds.do")]
    private static ShowGuildsResponse ShowAll(Character me) => new()
    {
        Guilds = [.. Registry(me).All.Select(guild => GuildRecords.Full(guild, me)).OrderByDescending(guild => WireNumber.Int(guild.GuildPower))],
    };

    [Endpoint("ShowGuildData.do")]
    private static ShowGuildResponse Show(Character me, GuildRequest body) => new() { Guild = GuildRecords.Full(Registry(me).Get(body.guildID), me) };

    [Endpoint("CreateNewGuild.do")]
    private static ShowGuildResponse Create(Character me, NewGuildRequest body)
    {
        var (guilds, rules) = (Registry(me), me.Content.Get<GuildRules>());
        Refusal.Unless(me.Content.Faces.Badges.Contains(body.graphicPartName));
        // Found refuses a name in use or a founder who already has a guild, so neither case
        // reaches the payment below.
        var guild = guilds.Found(me.Id, Roster.Checked(body.newName), body.graphicPartName, rules.MaxSize);
        (guild.FreeJoin, guild.OnlyInvites) = (body.freeJoin, body.onlyInvites);
        me.Pay(rules.FoundingCost);

        // So that a master who plays alone has somebody to accept.
        if (me.World.ComputerPlayers.LastOrDefault(player => guilds.Of(player.Id) == null) is { } hopeful)
        {
            guild.Applicants[hopeful.Id] = me.Now;
        }

        return new() { Guild = GuildRecords.Full(guild, me) };
    }

    // The client sends the founding's body again, which names no guild.
    [Endpoint("ChangeGuildAdmissionPolicy.do")]
    private static ShowGuildResponse ChangePolicy(Character me, NewGuildRequest body)
    {
        var guild = Own(me);
        // Stricter than admitting or kicking: officers may do those, but only the master changes
        // the policy.
        Refusal.Unless(guild.Master == me.Id, NoRight);
        (guild.FreeJoin, guild.OnlyInvites) = (body.freeJoin, body.onlyInvites);
        return new() { Guild = GuildRecords.Full(guild, me) };
    }

    [Endpoint("JoinToGuild.do")]
    private static EmptyResponse Join(Character me, GuildRequest body)
    {
        var guilds = Registry(me);
        var guild = guilds.Get(body.guildID);
        // Admit repeats this check and the next, but an application does not pass through Admit,
        // so both are needed here.
        Refusal.If(guilds.Of(me.Id) != null, GuildRegistry.AlreadyInGuild);
        Refusal.If(guild.IsFull, GuildRegistry.Full);
        Refusal.If(guild.OnlyInvites, "This guild admits by invitation only.");
        if (guild.FreeJoin)
        {
            guilds.Admit(guild, me.Id);
        }
        else
        {
            // TryAdd keeps the time of a first application, so asking again does not restart the
            // wait that GuildFeature.CatchUp measures.
            guild.Applicants.TryAdd(me.Id, me.Now);
        }

        return new();
    }

    [Endpoint("LeaveGuild.do")]
    private static EmptyResponse Leave(Character me, GuildMemberRequest body)
    {
        Refusal.Unless(body.memberID == me.Id);
        Registry(me).Dismiss(Own(me), me.Id);
        return new();
    }

    [Endpoint("KickGuildMember.do")]
    private static EmptyResponse Kick(Character me, GuildMemberRequest body)
    {
        var guild = Own(me);
        // MayKick needs an officer or higher and a target of strictly lower rank in the same
        // guild, so officers cannot kick each other or themselves.
        Refusal.Unless(guild.MayKick(me.Id, body.memberID), NoRight);
        Registry(me).Dismiss(guild, body.memberID);
        return new();
    }

    [Endpoint("AcceptApplication.do")]
    private static EmptyResponse Accept(Character me, GuildMemberRequest body)
    {
        // TakeApplication runs first, so rank and application are checked before Admit looks for
        // room.
        Registry(me).Admit(TakeApplication(me, body.memberID), body.memberID);
        return new();
    }

    [Endpoint("CancelApplication.do")]
    private static EmptyResponse Reject(Character me, GuildMemberRequest body)
    {
        TakeApplication(me, body.memberID);
        return new();
    }

    private static GuildHall TakeApplication(Character me, int applicant)
    {
        var guild = Own(me);
        Refusal.Unless(guild.MayAdmit(me.Id), NoRight);
        // Remove both tests for the application and uses it up, so a second answer to it is
        // refused.
        Refusal.Unless(guild.Applicants.Remove(applicant), "This application has been withdrawn or answered.");
        return guild;
    }

    private static GuildRegistry Registry(Character me) => me.World.State<GuildRegistry>();

    private static GuildHall Own(Character me) => Registry(me).Of(me.Id) ?? throw new Refusal("You are not in a guild.");
}
