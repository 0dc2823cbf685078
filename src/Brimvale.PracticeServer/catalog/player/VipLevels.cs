using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The VIP levels, from 0 up.</summary>
[ContentFile("vips.json")]
public sealed record VipLevels(LocalText Description, ImmutableArray<VipDef> All) : IContentFile
{
    public int MaxArmies => All.Max(level => level.Army);

    public VipDef ForPoints(int points) => All.LastOrDefault(level => level.Points <= points, All[0]);

    /// <summary>How many armies a player of this VIP level may use.</summary>
    public int ArmiesAt(int number) => All.Take(number + 1).Max(level => level.Army);

    /// <summary>How many treasure slots a player of this VIP level has.</summary>
    public int SlotsAt(int number) => All.Take(number + 1).Max(level => level.Slot);

    public void Check(ContentCheck check)
    {
        check.That(All is [{ Number: 0, Points: 0, Army: > 0 }, ..], "all[0]", "must be level 0, free, with an army");
        foreach (var (lower, level) in All.Zip(All.Skip(1)))
        {
            var key = $"all[{lower.Number + 1}]";
            check.That(level.Number == lower.Number + 1 && level.Points > lower.Points, key, "must follow the level before it");

            // The client looks only at the level that the player is on.
            check.That((level.Berserk || !lower.Berserk) && (level.Scout || !lower.Scout), key, "must keep the modes opened before it");
        }
    }
}

/// <summary>One VIP level. Army and Slot are the numbers of those it opens; its bonuses are totals.</summary>
public sealed record VipDef
{
    public required int Number { get; init; }

    public required int Points { get; init; }

    [Picture(PictureKind.Icon)]
    public required string Graphic { get; init; }

    public required LocalText Name { get; init; }

    public int Army { get; init; }

    public int Slot { get; init; }

    public bool Berserk { get; init; }

    public bool Scout { get; init; }

    public int BonusMana { get; init; }

    public int BonusEnergy { get; init; }

    /// <summary>The percentage added to the dust from disenchanting.</summary>
    public int BonusDisenchant { get; init; }

    public Goods Rewards { get; init; } = Goods.None;
}
