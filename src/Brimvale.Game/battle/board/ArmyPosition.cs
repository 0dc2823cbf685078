/// <summary>One side of the board: its slots, the squads that stand in them and its team-ability icons.</summary>
public sealed class ArmyPosition(Node abilityPlace) : Node
{
    public const int MostSlots = 5;

    public readonly Node AbilitySpawnPlace = abilityPlace;
    public readonly List<TeamAbillityIcon> Abilities = [];

    /// <summary>The cards of this side in line-up order. A boss is not among them.</summary>
    public readonly List<OneCardSquad> SquadObjects = [];

    public List<IBattleSquad> BattleSquads = [];

    /// <summary>The middle of each slot, from the left edge, by slot number.</summary>
    public Dictionary<int, float> SpawnPositions = [];

    /// <summary>Puts a card in the middle of the board, hidden until the army is introduced.</summary>
    public OneCardSquad AddSquad(SquadRuntime squad, float cardWidth)
    {
        var view = Add(new OneCardSquad(cardWidth).On(Anchor.Left, Stage.CanvasSize.X / 2).Hidden());
        view.AnchorPosition();
        view.PrepareForBattle(squad);
        SquadObjects.Add(view);
        return view;
    }

    /// <summary>Shows an icon for each of these team abilities that the static data knows.</summary>
    public void ShowAbilities(List<int> ids)
    {
        var known = ids.Select(id => Player.config.combos.Find(combo => combo.Id == id)).OfType<TeamAbility>().ToList();
        var size = Math.Min(124, 600f / Math.Max(1, known.Count));
        Abilities.AddRange(known.Select(ability => AbilitySpawnPlace.Add(new TeamAbillityIcon(ability, size) { BlocksPointer = false })));
    }

    public void CalculateArmyPositions(int amountCards)
    {
        var count = Math.Clamp(amountCards, 0, MostSlots);
        var width = (Stage.CanvasSize.X - 5 * count + 1) / count;
        SpawnPositions = Enumerable.Range(1, count).ToDictionary(slot => slot, slot => width * (slot - 1) + width / 2 + 10);
    }

    /// <summary>Moves the living into their slots, one after another.</summary>
    public void UpdateSquadPositions(List<BDataSquadState> states)
    {
        var sequence = Sequence();
        foreach (var state in states.Where(state => !state.IsDead))
        {
            // A card that has burnt away stays away, even if the record revives its squad.
            if (BattleSquads.Find(view => view.SquadNumber == state.Squad) is not { } view || view is OneCardSquad { isDead: true })
            {
                continue;
            }

            if (view is OneCardSquad card && SpawnPositions.TryGetValue(state.Position, out var x))
            {
                sequence.Append(card.MoveXTo(x, 0.1f));
            }

            sequence.Then(() =>
            {
                view.SquadPosition = state.Position;
                view.AnchorPosition();
            });
        }
    }

    /// <summary>Shows the cards one after another.</summary>
    public void IntroduceArmy()
    {
        var sequence = Sequence();
        foreach (var view in SquadObjects)
        {
            sequence.Then(() => (view.Scale, view.Active) = (new Vector2(1.05f), true)).Append(view.ScaleTo(1, 0.1f));
        }
    }
}
