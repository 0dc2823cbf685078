namespace Brimvale.PracticeServer;

/// <summary>One army in a fight.</summary>
internal sealed class FightingSide(Lineup lineup, BattleArmy army)
{
    private readonly List<Fighter> squads = [.. lineup.Squads.Select(squad => new Fighter(squad, army))];
    private bool faltered;

    public List<TeamDef> Teams { get; } = [.. lineup.Teams];

    public List<Fighter> Living => squads.FindAll(squad => squad.Lives);

    /// <summary>The first squad that holds a member of the team and is able to cast.</summary>
    public Fighter? CasterOf(TeamDef team) => Living.Find(squad => squad.CanCast && squad.Cards.Any(card => team.Cards.Contains(card.TypeId)));

    /// <summary>True once: the first time that it is asked with a squad below half its health.</summary>
    public bool FirstFalters() => !faltered && (faltered = squads.Exists(squad => squad.Health * 2 < squad.MaxHealth));

    /// <summary>Gathers the living in the middle of so many slots, and gives the state of every squad, dead or alive.</summary>
    public List<BDataSquadState> CloseRanks(int slots)
    {
        var living = Living;
        foreach (var (index, squad) in living.Index())
        {
            squad.Position = (slots - living.Count) / 2 + index + 1;
        }

        return squads.ConvertAll(squad => squad.State());
    }
}
