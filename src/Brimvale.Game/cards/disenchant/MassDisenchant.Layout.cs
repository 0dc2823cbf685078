using Vantrel.GUI;

public sealed partial class MassDisenchant
{
    private const float CellSize = 220;
    private const int SlotCount = 5;

    public readonly List<SlotContainer> slots = [];
    public Node CardsScrollView = null!;
    public RewardList rewardsScrollView = null!;
    public Button disenchantButton = null!, minusButton = null!, plusButton = null!;
    public Slider slider = null!;
    public Label sliderStart = null!, sliderCurrent = null!, sliderEnd = null!;

    private Node sliderNumbers = null!, hint = null!;

    // The tutorial puts its arrow on the top left of the well, three levels above a stack.
    protected override Node Layout() => Kit.Column(
        Kit.Panel(Kit.Column(20,
            Kit.Row(20, [.. Enumerable.Range(0, SlotCount).Select(_ => new SlotContainer(CellSize, CellSize).With(slots.Add))]).Centered(),
            Kit.Stack(
                Kit.Column(0,
                    Kit.Row(20,
                        Kit.Knob("minus", () => slider.Value--, 120).As(out minusButton),
                        Kit.Slider().With(it => it.WholeNumbers = true).Grow().As(out slider),
                        Kit.Knob("plus", () => slider.Value++, 120).As(out plusButton)),
                    Kit.Stack(Kit.Caption().Left().As(out sliderStart), Kit.Heading().As(out sliderCurrent), Kit.Caption().Right().As(out sliderEnd))
                        .Margin(166, 0).As(out sliderNumbers)),
                Kit.Caption("Tap a stack of copies to choose how many to turn into dust.").As(out hint)).Height(196),
            Kit.Divider(),
            Kit.Scroll(new RewardList(170).Hug().As(out rewardsScrollView), axes: Axes.Horizontal).Height(200),
            Kit.Button("Disenchant", OnDisenchantClick, Tone.Ember).As(out disenchantButton))).Padding(28),
        Kit.Well(Kit.Scroll(Kit.Grid(SlotCount).As(out CardsScrollView), "Your stash holds no copies.")).Padding(10).Grow()
            .With(new DropOffHandler()));
}
