/// <summary>The shops as tabs: the whole shop with its gems and offers, or only those that the opening screen names.</summary>
[Template("_Popups/PopupShop")]
public partial class PopupShop : Popup
{
    private const string GemsTab = "gems", OffersTab = "offers", PublicShop = "public";

    public IndicatingBar? gemsIndicatingBar;

    private static OrderedDictionary<string, ShopRuntime> Shops => Player.instance.AvailableShops;

    /// <summary>
    /// Builds the gems tab, the offers tab and one for each public shop, then clicks the offers,
    /// whose handler fills the list. The tabs wait for the fetch because they take their names from
    /// the shop records.
    /// </summary>
    public void PopulateWithPublicShops()
    {
        Alpha = 0;
        listArea.Active = shopArea.Active = false;
        UpdateScales();
        // The result of the fetch is not looked at: after a failure the tabs are built from the
        // shops that the model already holds.
        UpdateShopData(_ =>
        {
            AddShopTab(GemsTab);
            var offers = AddShopTab(OffersTab);
            foreach (var shop in Shops.Values.Where(shop => shop.ShopType == PublicShop))
            {
                AddShopTab(shop.Id);
            }

            Tabs.CreateListTabsWithoutContent();
            offers.Click();
        });
    }

    /// <summary>
    /// Gives a tab to each listed id that has a record and skips the rest. The tab of currentShop
    /// is clicked as soon as it is added; if no shop is named, the first tab is clicked, or the
    /// popup closes when there is none.
    /// </summary>
    public void PopulateWithShopByList(List<string> shopsIds, string? currentShop = null) => UpdateShopData(_ =>
    {
        foreach (var id in shopsIds.Where(Shops.ContainsKey))
        {
            var tab = AddShopTab(id);
            Tabs.CreateListTabsWithoutContent();
            if (id == currentShop)
            {
                tab.Click();
            }
        }

        if (!string.IsNullOrEmpty(currentShop))
        {
            return;
        }

        if (Tabs.TabsList is [var first, ..])
        {
            first.Click();
        }
        else
        {
            Close();
        }
    });

    /// <summary>
    /// Opens one shop under one tab; an id without a record adds nothing. AddTab gets the id and
    /// UpdateShop itself here, not a name and a closure as in AddShopTab.
    /// </summary>
    public void PopulateWithShopByName(string shopId) => UpdateShopData(_ =>
    {
        if (Shops.ContainsKey(shopId))
        {
            var tab = Tabs.AddTab(shopId, UpdateShop);
            Tabs.CreateListTabsWithoutContent();
            tab.Click();
        }
    });

    /// <summary>Fetches the shops, and the graphics if there are none yet. A popup that has closed meanwhile is not called back.</summary>
    public void UpdateShopData(Action<bool> isUpdated) => ShopTrade.ShowShop(succeeded =>
    {
        // With no graphics loaded, the report waits for them, so the cells are built only after
        // that load has called back.
        if (GameController.graphics.AllGraphicAssets.Count == 0)
        {
            GameController.graphics.LoadGameAssets(_ => Report());
        }
        else
        {
            Report();
        }

        void Report()
        {
            if (IsOpen)
            {
                isUpdated(succeeded);
            }
        }
    });

    /// <summary>
    /// An id other than the two fixed ones must be in Shops, as the indexer throws on an unknown
    /// key. The closure keeps the id and not the record, so a later click shows the newest record.
    /// </summary>
    public Button AddShopTab(string shopId) => shopId switch
    {
        GemsTab => Tabs.AddTab(GameController.GetTranslate("Gems"), PopulateWithGemsShopInfo),
        OffersTab => Tabs.AddTab(GameController.GetTranslate("Offers"), PopulateWithOffersInfo),
        _ => Tabs.AddTab(Shops[shopId].Name, () => UpdateShop(shopId)),
    };

    public void UpdateShop(string shopId)
    {
        if (!Shops.TryGetValue(shopId, out var shop))
        {
            return;
        }

        // The stored lots are drawn before any renewal is asked for, so the player has something
        // to look at until the answer redraws them.
        PopulateWithShopInfo(shop);

        // Its countdown ran out behind another tab, where nothing was listening.
        if (shop.RefreshTimer.TimeRemain <= 0)
        {
            Renew("/api/ShowSingleShop", shopId);
        }
    }

    public void PopulateWithGemsShopInfo() =>
        ShowList(Player.config.GemsLots.Select(lot => (Node)new ShopLotUI().With(cell => cell.PopulateWithInfo(lot, parentScene)))
            .Prepend(Kit.Caption("Gems are won in battles, quests and events; none are sold for money here.").Wrapping().Margin(20, 0)));

    public void PopulateWithOffersInfo() => ShowList(Player.config.SpecialOfferLots.Select(lot => new ShopOfferUI().With(cell =>
    {
        cell.PopulateWithInfo(lot, parentScene);
        // This button only opens the details of the offer; no purchase is sent from the cell.
        cell.BuyButton.Clicked.Set(() => parentScene.OpenPopup<PopupOfferInfo>("PopupOfferInfo", popup => popup.PopulateWithInfo(lot)));
    })));

    public void PopulateWithShopInfo(ShopRuntime shop)
    {
        // Clearing has to come first: it empties the currency row and the grid, to which the code
        // below adds.
        ClearScrollView();
        (listArea.Active, shopArea.Active) = (false, true);

        // The words bring their own blank, and the count-down puts one more before the time.
        shopRefreshTimer.prefix = GameController.GetTranslate("#Update shop#") + " ";
        shopRefreshTimer.PopulateWithInfo(shop.RefreshTimer);
        shopRefreshTimer.onTimeEnd.Add(() =>
        {
            // Asks the timer that the widget holds now, which need not be the one it held when
            // this handler was added. A missing timer compares as false and sends nothing.
            if (shopRefreshTimer.Timer?.TimeRemain <= 0)
            {
                Renew("/api/ShowSingleShop", shop.Id);
            }
        });

        var gems = Player.instance.EnsureResource(Player.Gems);
        // With a cost of 50, 50 gems are enough; with 49 the button is slate and can't be pressed,
        // and the price is inked in Theme.Bad. A cost of 0 hides the price.
        refreshButton.Interactable = gems.Amount >= shop.RefreshCost;
        refreshButton.Find<Box>()!.Style = Theme.Button(refreshButton.Interactable ? Tone.Blue : Tone.Slate);
        refreshButton.Clicked.Set(() => Renew("/api/RefreshShop", shop.Id));
        refreshPrice.Active = shop.RefreshCost > 0;
        refreshPrice.Inked(refreshButton.Interactable ? Theme.White : Theme.Bad).PopulateWithCustomItemPrice(gems, shop.RefreshCost);

        foreach (var lot in shop.lots)
        {
            // The card joins the grid before it is filled, because a lot paid by video moves
            // itself to the front of its siblings. Of two such lots, the later one therefore ends
            // up first.
            MultiShopContent.Add(new LotUI()).PopulateWithInfo(lot, shop);
        }

        // Except also drops duplicates, so prices in gold, gold and gems add a single gold purse;
        // the gem purse is already there. All the prices of a lot count here, though its card
        // shows just the first.
        foreach (var currency in shop.lots.SelectMany(lot => lot.Prices, (_, price) => price.ResourceType).Except([Player.Gems]))
        {
            AddPurse(currency);
        }

        UpdateScales();
    }

    /// <summary>
    /// Empties both areas, whichever is on show, and puts the lists back to their start, so that
    /// nothing of the former tab is left.
    /// </summary>
    public void ClearScrollView()
    {
        // ToList takes a copy, since destroying a purse can change Children during the walk. On
        // the first call the gem purse is still null; it is made below and spared from then on.
        indicatorsContent.Children.Where(purse => purse != gemsIndicatingBar).ToList().ForEach(purse => purse.Destroy());
        Content.SetChildren([]);
        MultiShopContent.SetChildren([]);
        FindAll<ScrollView>(includeInactive: true).ForEach(list => list.Offset = default);
        gemsIndicatingBar ??= AddPurse(Player.Gems);
    }

    public void UpdateScales() => LayOutNow();

    public void OnCloseButtonClick() => Close();

    /// <summary>
    /// Both callers pass lazy queries, so the cells are created only when SetChildren walks them,
    /// after the old ones have been cleared.
    /// </summary>
    private void ShowList(IEnumerable<Node> cells)
    {
        ClearScrollView();
        (listArea.Active, shopArea.Active) = (true, false);
        Content.SetChildren(cells);
        UpdateScales();
    }

    private IndicatingBar AddPurse(string currency) => indicatorsContent.Add(IndicatingBar.Pill(340).Long().OfResource(currency));

    /// <summary>
    /// Serves both the ended countdown, which asks for the shop as it is now, and the refresh
    /// button, which asks through another endpoint. Both answers are handled alike.
    /// </summary>
    private void Renew(string endpoint, string shopId) =>
        IOManager.Instance.SendNewRequest<RefreshShopResponse>(endpoint, new RefreshShopRequest { shopID = shopId }, answer =>
        {
            // UpdateShop stands before the IsOpen test so that the model takes the new record even
            // if the popup has closed; then only the drawing is skipped. A null result draws
            // nothing.
            if (Player.instance.UpdateShop(answer.Shop) is { } shop && IsOpen)
            {
                PopulateWithShopInfo(shop);

                // The gems or the offers may have been on show when the countdown ended.
                if (Tabs.TabsList.Find(tab => tab.text.Text == shop.Name) is { } own)
                {
                    // The tab is found by its text, the shop's name. A Click here would run its
                    // handler and fill the shop a second time.
                    Tabs.SetActiveWithSameContent(own);
                }
            }
        });
}
