public partial class PopupShop
{
    /// <summary>The list of gem lots or offers, and the grid of a shop's lots.</summary>
    public Node Content = null!, MultiShopContent = null!;
    public TabController Tabs = null!;
    public TimerUI shopRefreshTimer = null!;
    public IndicatingBar refreshPrice = null!;
    public Button refreshButton = null!;
    /// <summary>
    /// Holds one purse for each currency. The gem purse stays through every change of tab, while
    /// the others are destroyed and made again for the shop on show.
    /// </summary>
    public Node indicatorsContent = null!;

    /// <summary>
    /// These two share one place. ShowList turns on the first for gems and offers,
    /// PopulateWithShopInfo the second for a shop's lots, and each turns the other off. Both start
    /// hidden, so neither is seen before a tab has been filled.
    /// </summary>
    private Node listArea = null!, shopArea = null!;

    /// <summary>
    /// The refresh button has GreysOut off, and PopulateWithShopInfo gives it the slate style when
    /// the player can't pay.
    /// </summary>
    protected override Node Layout() =>
        Kit.TallWindow("Shop", OnCloseButtonClick,
            Kit.Column(
                Kit.Row(22).Centered().Height(80).As(out indicatorsContent),
                TabController.Linked().As(out Tabs),
                Kit.Stack(
                    Kit.Scroll(Kit.Column().As(out Content), empty: "Nothing is on sale right now", emptyIcon: "coin").Hidden().As(out listArea),
                    Kit.Column(20,
                        Kit.Scroll(Kit.Grid(3).As(out MultiShopContent), empty: "Nothing is on sale right now", emptyIcon: "coin").Grow(),
                        Kit.Row(
                            Kit.Stack(TimerUI.Pill().Aligned(Align.Start).As(out shopRefreshTimer)).Grow(),
                            Kit.Button(null, Tone.Blue,
                                Kit.Label("Refresh", 46).Tinted(Theme.White),
                                IndicatingBar.Inline(46).As(out refreshPrice))
                                .With(button => button.GreysOut = false).As(out refreshButton)).Padding(14, 0))
                        .Hidden().As(out shopArea)).Grow()));
}
