/// <summary>The gallery: every card type as a fresh card, the most common first, a page at a time.</summary>
[Template("Gallery")]
public sealed partial class CardLibraryScene : BaseScene
{
    public readonly List<CardRuntime> CardsLib = [];
    public int PagesCount;

    /// <summary>The page on show, from 0.</summary>
    public int CurrentPage
    {
        get;
        set
        {
            // PagesCount must be set beforehand, as the text and the buttons are worked out from
            // it. Page 0 of 3 reads 1 / 3, with only NextPage enabled.
            field = value;
            PageText.Text = $"{GameController.GetTranslate("Page ")}{value + 1} / {PagesCount}";
            (PrivPage.Interactable, NextPage.Interactable) = (value > 0, value < PagesCount - 1);
        }
    }

    public void PopulateOnePageWithInfo(int page)
    {
        // Zip stops at the shorter side, so a last page with fewer cards leaves its remaining
        // holders empty. With nine holders, page 2 skips 18 cards.
        foreach (var (place, (holder, card)) in CardHolders.Zip(CardsLib.Skip(page * CardHolders.Count)).Index())
        {
            var view = holder.Add(new CardView(card) { Turn = -100 });
            view._cardViewEvent.Add(PopupFullCardInfo.Open);
            view.TurnTo(0, 0.25f).Delayed(place * 0.02f);
        }
    }

    /// <summary>
    /// Holders that a short last page left empty have no CardView, hence the null check.
    /// </summary>
    public void CleanUpCardHolders() => CardHolders.ForEach(holder => holder.Find<CardView>()?.Destroy());

    protected override void OnStart()
    {
        if (Player.instance.isLoggedIn)
        {
            BuildLibrary();
            return;
        }

        // Without a login the configuration is loaded first. BuildLibrary reads the card types
        // from it, so it waits for the callback of LoadSceneData.
        Player.config.LoadGameConfigurationAtRuntime();
        SceneData.AddRange(Player.config.staticDataGetters);
        OpenPopup<PopupLoading>("PopupLoading", popup =>
        {
            popup.text.Text = GameController.GetTranslate("Loading Game Configuration...");
            StartRoutine(LoadSceneData(_ =>
            {
                popup.Close();
                BuildLibrary();
            }));
        });
    }

    private static void GoHome() => GameController.Instance.LoadScene("City");

    private void BuildLibrary()
    {
        CardsLib.AddRange(Player.config.cardTypes.OrderBy(type => type.Rarity).Select(type => new CardRuntime(type, 1)));
        // Rounds up: 20 cards in nine holders give (20 + 8) / 9 = 3 pages. CurrentPage is set
        // after this because its setter reads the count.
        PagesCount = (CardsLib.Count + CardHolders.Count - 1) / CardHolders.Count;
        CurrentPage = 0;
        PopulateOnePageWithInfo(0);
    }

    private void Leaf(int by)
    {
        if (CurrentPage + by >= 0 && CurrentPage + by < PagesCount)
        {
            CurrentPage += by;
            // PopulateOnePageWithInfo only adds views, so the old cards must go first.
            CleanUpCardHolders();
            PopulateOnePageWithInfo(CurrentPage);
        }
    }
}
