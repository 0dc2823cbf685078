/// <summary>One squad to look at, as a row: its members, its attack and health, and its team abilities.</summary>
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

    public Stat attackStat => squad.Attack;

    public Stat healthStat => squad.Health;

    public void PopulateWithSquadInfo(SquadRuntime squad, bool needOpenMemberInfo = false)
    {
        this.squad.wasUpdated.Remove(ShowSums);
        (this.squad, SquadChangePosition) = (squad, new());
        squad.wasUpdated.Add(this, ShowSums);
        ShowSums();
        ClearSlots();
        foreach (var (index, slot) in slots.Index())
        {
            // Only the places that somebody holds are drawn: this row is looked at, never filled.
            slot.Active = index < squad.squadMembers.Count;
            if (squad.squadMembers.ElementAtOrDefault(index) is { } member)
            {
                slot.Add(new CardIconUI(member)).Clicked.Add(() => PopupFullCardInfo.Open(member));
            }
        }

        ArmyParts.ShowAbilities(AbilitiesPanel, squad.combos, OpenAbillityInfo);
    }

    public void OpenAbillityInfo(TeamAbility teamAbility) => ArmyParts.OpenAbilityInfo(teamAbility, squad.squadMembers);

    public void ClearSlots() => slots.ForEach(slot => slot.Find<CardIconUI>()?.Destroy());

    protected override Node Layout()
    {
        slots.AddRange(Enumerable.Range(0, Places).Select(_ => new Box(Theme.Well).Size(160)));
        return Kit.Panel(Kit.Row(16,
            Kit.Row(12, [.. slots]),
            Kit.Column(10, ArmyParts.Figure("sword", out attackText), ArmyParts.Figure("heart", out healthText)),
            Kit.Scroll(Kit.Row(6).As(out AbilitiesPanel), axes: Axes.Horizontal).Padding(0).Height(Theme.TapSize).Grow(),
            Kit.Icon("refresh", 70).As(out ChangeButton))).Padding(20, 16);
    }

    private void ShowSums() => (attackText.Text, healthText.Text) = (Amounts.Grouped(attackStat.baseValue), Amounts.Grouped(healthStat.baseValue));
}
