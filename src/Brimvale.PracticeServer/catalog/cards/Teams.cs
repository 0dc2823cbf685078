using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The team abilities.</summary>
[ContentFile("teams.json")]
public sealed record Teams(ImmutableArray<TeamDef> All) : IContentFile
{
    /// <summary>The team abilities whose members are all among these card types.</summary>
    public IEnumerable<TeamDef> CompletedBy(IEnumerable<int> cards)
    {
        var present = cards.ToHashSet();
        return All.Where(team => present.IsSupersetOf(team.Cards));
    }

    public void Check(ContentCheck check)
    {
        check.Unique("all.id", All.Select(team => team.Id));
        foreach (var team in All)
        {
            check.That(team.Cards.Length is >= 2 and <= 4, team.Graphic, "a team has two to four members");
            check.That(team.Cards.All(check.CanBeEnlisted), team.Graphic, "only heroes can be enlisted, so no player could complete it");
            check.That(team.Chance is >= 1 and <= 100, team.Graphic, "the chance is a percentage");
            check.Content.Effects.CheckUse(check, team.Graphic, team.Effects);
        }
    }
}

/// <summary>An ability of an army that holds all of these cards. The squad of its first living member casts it.</summary>
public sealed record TeamDef(
    int Id,
    [property: Picture(PictureKind.Team)] string Graphic,
    TeamAbility.ComboType Type,
    [property: CardId] ImmutableArray<int> Cards,
    int Chance,
    LocalText Name,
    ImmutableArray<EffectDef> Effects);
