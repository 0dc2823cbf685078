/*
 * Lays out the page for disenchanting: a row of slots for the picked stacks, the count stepper,
 * the preview of the yield and the button, with the stash grid below. Stepper and hint share one
 * place, and UpdateSlotsState shows one or the other. Picked cells move from CardsScrollView into
 * the slots and return there when dropped back, so both containers hold the same kind of cell.
 */
using Vantrel.GUI;

public sealed partial class MassDisenchant
{
    private const float CellSize = 220;
    /// <summary>
    /// Limits how many stacks can be picked at once and also sets the columns of the stash grid.
    /// </summary>
    private const int SlotCount = 5;

    public readonly List<SlotContainer> slots = [];
    public Node CardsScrollView = null!;
    public RewardList rewardsScrollView = null!;
    public Button disenchantButton = null!, minusButton = null!, plusButton = null!;
    public Slider slider = null!;
    public Label sliderStart = null!, sliderCurrent = null!, sliderEnd = null!;

    private Node stepper = null!, hint = null!;

    // The tutorial puts its arrow on the top left of the well, three levels above a stack.
    protected override Node Layout() => Kit.Column(
        Kit.Panel(Kit.Column(20,
            Kit.Row(20, [.. Enumerable.Range(0, SlotCount).Select(_ => new SlotContainer(CellSize, CellSize).With(slots.Add))]).Centered(),
            Kit.Stack(
                Kit.Stepper(out minusButton, out slider, out plusButton, out sliderStart, out sliderCurrent, out sliderEnd).As(out stepper),
                Kit.Caption("Tap a stack of copies to choose how many to turn into dust.").As(out hint)).Height(196),
            Kit.Divider(),
            Kit.Scroll(new RewardList(170).Hug().As(out rewardsScrollView), axes: Axes.Horizontal).Height(200),
            Kit.Button("Disenchant", OnDisenchantClick, Tone.Ember).As(out disenchantButton))).Padding(28),
        Kit.Well(Kit.Scroll(Kit.Grid(SlotCount).As(out CardsScrollView), "Your stash holds no copies.")).Padding(10).Grow()
            .With(new DropOffHandler()));
}
