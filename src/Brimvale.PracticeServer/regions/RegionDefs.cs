using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The road through the world, the region behind the dark portal, and what a new player is told on the way.</summary>
[ContentFile("regions.json")]
public sealed record Atlas(ImmutableArray<RegionDef> Road, RegionDef EventRegion, Contest EventContest, ImmutableArray<Lesson> Lessons)
    : IContentFile
{
    public IEnumerable<RegionDef> Regions => Road.Append(EventRegion);

    public void Check(ContentCheck check)
    {
        var locations = Regions.SelectMany(region => region.Locations).ToList();
        check.Unique("id", Regions.Select(region => region.Id));
        check.Unique("locations.id", locations.Select(location => location.Id));
        check.Unique("boss.id", Regions.SelectMany(region => new[] { region.FinalBoss, region.MapBoss }).OfType<BossDef>().Select(boss => boss.Id));
        check.Unique("offers.id", Regions.SelectMany(region => region.Offers).Select(offer => offer.Id));
        check.That(Regions.All(region => region.StepCost > 0 && region.Cards.Length > 0), "road", "a region needs a step cost and cards");

        // Each location is a place of its own: its picture is the thumbnail on the map and the scene of its search.
        check.Unique("locations.back", locations.Select(location => location.Back));
        foreach (var location in locations)
        {
            var key = $"locations.{location.Id}";
            var hasShards = location.Finds.Length > 0 && location.Finds.All(card => check.Content.Cards.Find(card)?.ShardKey is not null);
            check.That(hasShards, key, "its finds must be cards that have shards");

            // Found shards are told in the barracks, which lists the heroes' alone.
            check.That(location.Finds.All(card => check.Content.Cards.Find(card)?.Role is null or "HERO"), key, "its finds must be heroes");

            // The last step opens the finish popup, which a fight would cover.
            check.That(location.Defenders.All(defender => defender.Step < location.Steps), key, "a defender must stand before the last step");
        }
    }
}

/// <summary>A chain of locations with a final boss at its end.</summary>
public sealed record RegionDef
{
    public required int Id { get; init; }

    [Picture(PictureKind.Region)]
    public required string Graphic { get; init; }

    public required LocalText Name { get; init; }

    public required LocalText Description { get; init; }

    /// <summary>The energy that one step costs.</summary>
    public required int StepCost { get; init; }

    /// <summary>What every step gives.</summary>
    public required Goods Money { get; init; }

    /// <summary>Now and then a step gives one of these.</summary>
    public required Goods Trinkets { get; init; }

    /// <summary>The cards that turn up whole.</summary>
    [CardId]
    public required ImmutableArray<int> Cards { get; init; }

    /// <summary>For finding the shards of all its locations.</summary>
    public required Goods Reward { get; init; }

    public required BossDef FinalBoss { get; init; }

    /// <summary>The boss that a step may stir up.</summary>
    public BossDef? MapBoss { get; init; }

    public ImmutableArray<OfferDef> Offers { get; init; } = [];

    public required ImmutableArray<LocationDef> Locations { get; init; }
}

/// <summary>A place that is searched step by step. Its finds are the cards whose shards lie there.</summary>
public sealed record LocationDef(
    int Id, LocalText Name, [property: Picture(PictureKind.Background)] string Back, int Steps, [property: CardId] ImmutableArray<int> Finds,
    ImmutableArray<DefenderDef> Defenders)
{
    public int IdOf(DefenderDef defender) => Id * 10 + Defenders.IndexOf(defender);
}

/// <summary>Bars the way once so many steps are made.</summary>
public sealed record DefenderDef(int Step, [property: CardId] ImmutableArray<int> Cards, int Level);

/// <summary>A boss card at a level, and what beating it pays.</summary>
public sealed record BossDef(int Id, [property: CardId] int Card, int Level, Goods Spoils)
{
    public Lineup Lineup() => PracticeServer.Lineup.Boss(Card, Level);

    public BossData ToWire(string enemyType)
    {
        var boss = Lineup().ToOpponent<BossData>(Id, enemyType);
        (boss.BackImage, boss.Reward) = (boss.GraphicPartName, Spoils.ToWire());
        return boss;
    }
}

/// <summary>A dialog whose marker makes the client start a tutorial, with what that tutorial needs.</summary>
/// <param name="Recruit">A card that goes straight into the reserve, ready for an army.</param>
public sealed record Lesson(
    int AfterSearches, string Speaker, string Marker, LocalText Text, [property: CardId] int Recruit = 0, Goods? Gift = null);
