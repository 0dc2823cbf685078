/*
 * Offers one event whose children are the contests of the content file. The base class asks
 * Contests for them to score deeds and settle ended rounds, while Events has each contest write
 * its own standings for the player.
 */
using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The totem's event and its contests.</summary>
[ContentFile("totem.json")]
public sealed record TotemDef(LocalText Name, LocalText Description, ImmutableArray<Contest> Contests) : IContentFile
{
    public void Check(ContentCheck check)
    {
        // Scores and entries are stored under the contest's id, so two contests sharing one would
        // mix their points.
        check.Unique("contests.id", Contests.Select(contest => contest.Id));
        // Contest reads the last tier's score to spread the computer players, which would throw on
        // an empty list.
        check.That(Contests.All(contest => contest.Scores.Length > 0), "contests.scores", "a contest needs a tier");
    }
}

/// <summary>Runs the totem's event, whose contests count the deeds of everyday play.</summary>
internal sealed class TotemQuest() : ContestFeature(Type)
{
    private const string Type = "TOTEM_QUEST";

    public override IEnumerable<EventData> Events(Character me)
    {
        var totem = me.Content.Get<TotemDef>();
        yield return new EventData
        {
            Id = "totem",
            Type = Type,
            NameLoc = totem.Name.ToWire(),
            DescriptionLoc = totem.Description.ToWire(),
            Children = [.. totem.Contests.Select(contest => contest.ToWire(me, Type))],
        };
    }

    protected override IEnumerable<Contest> Contests(GameContent content) => content.Get<TotemDef>().Contests;
}
