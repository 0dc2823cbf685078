public sealed partial class StashManager
{
    /// <summary>
    /// Holds the chosen card. It lies over a faded icon, which shows through while nothing is
    /// chosen.
    /// </summary>
    public Node CardPosition = null!;

    /// <summary>Never switched on: spare copies are disenchanted, not sold.</summary>
    public Button SellButton = null!;

    /// <summary>
    /// Carries the chosen card's name, or the prompt to choose one after ClearStashContent.
    /// </summary>
    private Label nameText = null!;

    /// <summary>
    /// Also assigns ButtonToReserve and ContentPanel, which StashPanel declares but leaves to its
    /// subclasses. The methods here use both without a null check, so neither can be dropped from
    /// this tree.
    /// </summary>
    protected override Node Layout() => Kit.Column(
        Kit.Row(Kit.Knob("back", onClose, 130), Kit.Heading("Stash").Left().Grow()),
        Kit.Panel(Kit.Row(44,
            new Box(Theme.Well, Kit.Icon("cards", 240).Faded(0.25f), Kit.Stack().As(out CardPosition)).Size(540, 756),
            Kit.Column(36,
                Kit.Heading().Wrapping().As(out nameText),
                Kit.Divider(),
                Kit.Body("Summoned and found cards wait here. Move one to the reserve to take it into battle.", Theme.SmallSize),
                Kit.Button("To the reserve").As(out ButtonToReserve),
                Kit.SmallButton("Sell", tone: Tone.Ember).With(button => button.Interactable = false).As(out SellButton)).Grow())).Padding(36),
        Kit.Well(Kit.Scroll(Kit.Grid(5).As(out ContentPanel), empty: "The stash is empty", emptyIcon: "bag")).Padding(14).Grow());
}
