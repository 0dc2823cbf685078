/// <summary>
/// One squad to look at, as a tile: its members as the barracks shows cards, its team abilities under them, and for a squad of several
/// its summed attack and health, which a card of its own already shows for a squad of one.
/// </summary>
public sealed class ArmySquadUI : View
{
    private const int Places = 4;

    /// <summary>The places of the member icons.</summary>
    public readonly List<Node> slots = [];

    public Node AbilitiesPanel = null!;
    public Label attackText = null!, healthText = null!;

    /// <summary>The grip that marks a panel which can change places; see <see cref="SquadDragHandler"/>.</summary>
    public Node ChangeButton = null!;

    public SquadRuntime squad = new(0);
    public ChangePosition SquadChangePosition = new();

    private Grid members = null!;
    private Node sums = null!, abilities = null!;

    public Stat attackStat => squad.Attack;

    public Stat healthStat => squad.Health;

    public void PopulateWithSquadInfo(SquadRuntime squad, bool needOpenMemberInfo = false)
    {
        this.squad.wasUpdated.Remove(ShowSums);
        (this.squad, SquadChangePosition) = (squad, new());
        squad.wasUpdated.Add(this, ShowSums);
        ShowSums();
        ClearSlots();
        var count = Math.Min(squad.squadMembers.Count, Places);
        (members.Columns, sums.Active) = (count > 1 ? 2 : 1, count > 1);
        foreach (var (index, slot) in slots.Index())
        {
            // Only the places that somebody holds are drawn: this tile is looked at, never filled.
            slot.Active = index < count;
            if (squad.squadMembers.ElementAtOrDefault(index) is { } member)
            {
                slot.Add(new CardFull_UI(member)).Clicked.Set(() => PopupFullCardInfo.Open(member));
            }
        }

        ArmyParts.ShowAbilities(AbilitiesPanel, squad.combos, OpenAbillityInfo);
        abilities.Active = squad.combos.Count > 0;
    }

    public void OpenAbillityInfo(TeamAbility teamAbility) => ArmyParts.OpenAbilityInfo(teamAbility, squad.squadMembers);

    public void ClearSlots() => slots.ForEach(slot => slot.Find<CardFull_UI>()?.Destroy());

    protected override Node Layout()
    {
        // Each place is a cell of its own, which gives its card the whole width.
        slots.AddRange(Enumerable.Range(0, Places).Select(_ => new Grid(1)));
        return Kit.Panel(Kit.Column(12,
                new Grid(1, 10, [.. slots]).As(out members),
                Kit.Column(8, ArmyParts.Figure("sword", out attackText), ArmyParts.Figure("heart", out healthText)).As(out sums),
                Kit.Scroll(Kit.Row(6).Centered().As(out AbilitiesPanel), axes: Axes.Horizontal).Padding(0).Height(Theme.TapSize).As(out abilities)),
            Kit.Icon("refresh", 70).On(Anchor.TopRight, -10, 10).As(out ChangeButton)).Padding(14);
    }

    private void ShowSums() => (attackText.Text, healthText.Text) = (Amounts.Grouped(attackStat.baseValue), Amounts.Grouped(healthStat.baseValue));
}
