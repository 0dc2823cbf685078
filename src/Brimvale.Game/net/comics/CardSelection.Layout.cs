public sealed partial class CardSelection
{
    /// <summary>
    /// The order counts: OnStart pairs places with ShowCardIDs by position, so the Axe belongs to
    /// hero 1, the Shield to 2 and the Bow to 3.
    /// </summary>
    private static readonly (string Way, string Saying)[] Ways =
    [
        ("Way of the Axe", "Strikes first and strikes hard."),
        ("Way of the Shield", "Holds the line when all others fall."),
        ("Way of the Bow", "Never misses what he has seen."),
    ];

    protected override Node Layout() => Kit.Stack(
        Kit.Background("_graph/Comics/page5").Solid(),
        new Box(Theme.Backdrop).Faded(0.45f),
        new Box(Theme.Shadowed).Height(1700).Aligned(y: Align.End),
        new ParticleEmitter(Particles.Embers),
        Kit.Column(-40,
            Kit.Picture("_graph/Speakers/sif").Height(680),
            new Box(Theme.Window, Kit.Title().WithMarkup().As(out SifText)).Padding(60, 30).Size(1000, 190).Hug())
            .Width(1200).At(720, 740).Hidden().As(out SifBlock),
        Kit.Row(44, [.. Ways.Select(Place)]).At(720, 1800));

    /// <summary>
    /// Registers each place as the layout builds it, so CardPlaces follows the order of Ways and
    /// must be filled before OnStart pairs it.
    /// </summary>
    private CardBlock Place((string Way, string Saying) texts) =>
        new CardBlock(this, texts.Way, texts.Saying).With(CardPlaces.Add);
}
