/*
 * Builds the army editor in one of two forms, depending on PreviewMode when Layout runs. Both hold
 * the slots, the ability row and the mana gauge, while the full form adds the heading, the hint
 * and the reserve list. Slots() files each new slot in saveSlots by order and in squadSlots by
 * number, so both collections refer to the same objects.
 */
namespace Brimvale_Main.Scripts.GUI;

public sealed partial class EditArmy
{
    private const int SlotCount = 5;

    /// <summary>The slots in the order of their squads.</summary>
    public readonly List<SquadSlot> saveSlots = [];

    /// <summary>The reserve list, which a preview lacks.</summary>
    public Node? CardsScrollView;

    public Node AbilitiesPanel = null!;
    /// <summary>
    /// Null in a preview, which builds no heading, so its users have to allow for that.
    /// </summary>
    public Label? armyNumberText;
    public IndicatingBar ManaCostIndicator = null!;

    private Label emptyArmyText = null!, noCombosText = null!;

    protected override Node Layout() => PreviewMode
        ? Kit.Column(20, Slots(), Kit.Row(Abilities().Grow(), Mana()))
        : Kit.Column(20,
            Kit.Panel(Kit.Column(18,
                Kit.Row(Kit.Heading().Left().Grow().As(out armyNumberText), Mana()),
                Slots(),
                Abilities(),
                ArmyParts.Hint())).Padding(22),
            ArmyParts.Reserve(out CardsScrollView));

    private Node Slots()
    {
        // Numbers run from 0 to 4 and serve as dictionary key and slot position alike, which lets
        // MoveCardInSquad look up positions in squadSlots.
        for (var number = 0; number < SlotCount; number++)
        {
            saveSlots.Add(squadSlots[number] = new SquadSlot { position = number });
        }

        return Kit.Stack(
            new Grid(SlotCount, 12, [.. saveSlots]) { Justify = Align.Center },
            Kit.Caption("This army is empty").Hidden().As(out emptyArmyText)).MinSize(0, 320);
    }

    private Node Abilities() => Kit.Stack(
        Kit.Row(14).As(out AbilitiesPanel),
        Kit.Caption("No team abilities").Left().As(out noCombosText)).Height(Theme.TapSize);

    private IndicatingBar Mana() =>
        IndicatingBar.Gauge(Tone.Blue, 66).WithIcon("drop").With(bar => bar.redIfExceed = true)
            .Width(360).Margin(40, 0, 0, 0).As(out ManaCostIndicator);
}
