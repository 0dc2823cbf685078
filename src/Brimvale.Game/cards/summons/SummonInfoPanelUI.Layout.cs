public sealed partial class SummonInfoPanelUI
{
    public Button BuyForItemOneButton = null!, BuyForItemTwoButton = null!, CloseButton = null!;

    /// <summary>The player's own amount of each price's resource.</summary>
    public IndicatingBar ItemOneIndicator = null!, ItemTwoIndicator = null!;

    /// <summary>The card of the preview.</summary>
    public CardView CardPrefab = null!;

    /// <summary>
    /// Left empty by Layout, as the number of stars and cards depends on the summon shown.
    /// </summary>
    public Node CardsContent = null!, StarsContent = null!;
    public Label CardsCountText = null!, Description = null!, Name = null!;

    /// <summary>
    /// Closing only switches the panel off, so its nodes and fields stay in place for the next
    /// summon. The preview is likewise a single CardView, built here without a card. The two prices
    /// share the last row equally, because each column that Price returns grows.
    /// </summary>
    protected override Node Layout() => Kit.Column(10,
        Kit.Stack(
            Kit.Title().Tinted(Theme.Gold).Margin(140, 0).As(out Name),
            Kit.CloseButton(() => Active = false).Aligned(Align.End).As(out CloseButton)),
        Kit.Row(2).Centered().As(out StarsContent),
        Kit.Stack(Kit.Halo(1100).Faded(0.7f), new CardView().Height(660).Hug().With(new SummonSceneCard()).As(out CardPrefab)).Grow(),
        new Box(Theme.Window with { BorderWidth = 6 }, Kit.Column(16,
            Kit.Body("", Theme.SmallSize).Height(150).As(out Description),
            Kit.Row(16, Kit.Row(10).As(out CardsContent), Kit.Heading().As(out CardsCountText)).Centered().Height(130),
            Kit.Row(
                Price(Tone.Green, out BuyForItemOneButton, out ItemOneIndicator),
                Price(Tone.Violet, out BuyForItemTwoButton, out ItemTwoIndicator)))).Padding(40, 24));

    /// <summary>
    /// Builds one way to pay: the button with its price, and below it what the player owns. Only
    /// the lower bar is handed out, as purse; the one inside the button has to be reached through
    /// the button. The name parameter is not meant to be passed: the compiler fills it with the
    /// text of the caller's button argument. Handing it on to As tells the two buttons apart, where
    /// the local name would be the same for both.
    /// </summary>
    private static Column Price(Tone tone, out Button button, out IndicatingBar purse,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = "") =>
        Kit.Column(14,
            Kit.Button(null, tone, Kit.Label("Call", 48).Tinted(Theme.White), IndicatingBar.Inline(48)).Width(560).As(out button, name),
            Kit.Row(12, Kit.Caption("You have"), purse = IndicatingBar.Inline(Theme.SmallSize)).Centered()).Grow();
}
