using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What a new character owns.</summary>
[ContentFile("kits.json")]
public sealed record Kits([property: CardId] ImmutableArray<int> Starters, KitDef Newcomer, KitDef Veteran) : IContentFile
{
    public void Check(ContentCheck check)
    {
        Newcomer.Check(check, "newcomer");
        Veteran.Check(check, "veteran");
    }
}

/// <summary>
/// A character's level and belongings. Cards among the goods go to the stash. An army lists heroes of the reserve, one to a squad,
/// which is all that the army editor can build.
/// </summary>
public sealed record KitDef(
    int Level,
    Goods Goods,
    ImmutableArray<KitCard> Reserve,
    [property: CardId] ImmutableArray<ImmutableArray<int>> Armies)
{
    /// <summary>The kit with the chosen hero leading the first squad, unless it holds that hero already.</summary>
    public KitDef For(int starter) => Reserve.Any(card => card.Card == starter) ? this : this with
    {
        Reserve = Reserve.Insert(0, new KitCard(starter)),
        Armies = Armies.SetItem(0, Armies[0].Insert(0, starter)),
    };

    internal void Check(ContentCheck check, string key)
    {
        var content = check.Content;
        var vip = content.Vips.ForPoints(Goods.AmountOf(ItemKeys.Vip));
        var open = content.Vips.ArmiesAt(vip.Number);
        check.That(Armies.Length >= 1 && Armies.Length <= open, $"{key}.armies", "none, or more than are open");
        foreach (var (index, army) in Armies.Index())
        {
            var armyKey = $"{key}.armies[{index}]";
            check.Unique(armyKey, army);
            check.That(army.Length <= Barracks.SquadsPerArmy, armyKey, "an army has five squads at most");
            check.That(army.All(check.CanBeEnlisted), armyKey, "only heroes can be enlisted");
            check.That(army.All(id => Reserve.Any(card => card.Card == id)), armyKey, "holds a card that is not in the reserve");
        }
    }
}

/// <summary>A card of a kit's reserve, at the lowest tier that allows its level.</summary>
public sealed record KitCard([property: CardId] int Card, int Level = 1);
