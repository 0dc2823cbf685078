/// <summary>The reserve page of the barracks: the player's heroes, built one to a frame so that no collection holds a frame up.</summary>
public sealed class ReserveUI : View
{
    public Node CardsScrollView = null!;
    public TabController tabs = null!;
    public Node noCardsText = null!;

    /// <summary>Keeps the page empty until a tutorial fills it.</summary>
    public bool tutorMode;

    private List<CardRuntime> _runtimeCards = [];
    private Coroutine? cardLoader;

    public void LoadReservCards(List<CardRuntime> Cards, Action<bool>? afterLoadAction = null)
    {
        Clear();

        // A copy, because an answer may rebuild the player's list while the rows are still being made.
        _runtimeCards = [.. Cards];
        noCardsText.Active = Cards.Count == 0;
        cardLoader = StartRoutine(LoadCards(afterLoadAction));
    }

    public Routine LoadCards(Action<bool>? isDone)
    {
        foreach (var card in _runtimeCards)
        {
            CardsScrollView.Add(new CardFull_UI(card)).Clicked.Set(() => Open(card));
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        isDone?.Invoke(true);
    }

    protected override Node Layout() => Kit.Column(20,
        TabController.Linked().MinSize(0, Theme.TapSize).As(out tabs),
        Kit.Well(
            Kit.Scroll(Kit.Grid(4).As(out CardsScrollView)),
            Kit.EmptyState("You have no heroes yet", "cards").Hidden().As(out noCardsText)).Padding(10).Grow());

    protected override void OnEnable()
    {
        if (tutorMode)
        {
            return;
        }

        var heroes = tabs.AddTab(GameController.GetTranslate("Heroes"),
            () => LoadReservCards(Player.instance.cardsInReserv.FindAll(card => card.CardType.Role == "HERO")));
        tabs.CreateListTabsWithoutContent();
        heroes.Click();
    }

    protected override void OnDisable()
    {
        Clear();
        tabs.ClearTabs();
    }

    private static void Open(CardRuntime card)
    {
        if (card.CardType.Role == "PET")
        {
            PopupPetInBarracks.Open(card, onEvolution: false);
        }
        else
        {
            PopupFullCardInfo.Open(card);
        }
    }

    private void Clear()
    {
        cardLoader?.Stop();
        CardsScrollView.DestroyChildren();
    }
}
