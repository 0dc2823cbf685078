/// <summary>One card in full, with a tab for each thing that the player can learn about it or do with it.</summary>
[Template("_Popups/PopUpCardInfo")]
public sealed partial class PopupFullCardInfo : Popup
{
    public CardRuntime card = null!;
    public CardView? cardView;

    private TeamAbility? combo;

    public PopupFullCardInfo()
    {
        tabController.SetSimpleClickEvent(ComboButton, () => LoadAbilityInfo(combo));
        tabController.SetSimpleClickEvent(UpgradeButton, OnUpgradeButtonClick);
        tabController.SetSimpleClickEvent(MergeButton, OnMergeButtonClick);
        tabController.SetSimpleClickEvent(DisenchantButton, () => Disenchant.PopulateWithInfo(card, _ => LeaveAndReload()));
        Upgrade.WowEffect = Merge.WowEffect = WowEffect;
        Upgrade.Upgraded.Add(() =>
        {
            ShowOwnerTabs();
            CelebrateLevel();
        });
        Merge.Evolved.Add(evolved =>
        {
            PopulateWithCardInfo(evolved);
            CelebrateEvolution();
        });
    }

    private static List<CardRuntime> Reserve => Player.instance.cardsInReserv;

    /// <summary>Opens the popup on the current scene and shows a card, unless a card is on show already.</summary>
    public static void Open(CardRuntime card) => Open(card, null);

    /// <summary>The same, on the page of combos if one is given.</summary>
    public static void Open(CardRuntime? card, TeamAbility? combo)
    {
        if (card != null && !Stage.Current.Root.FindAll<PopupFullCardInfo>().Exists(popup => popup.IsOpen))
        {
            GameController.Instance.scene.OrNull()?.OpenPopup<PopupFullCardInfo>("PopUpCardInfo", popup => popup.LoadCardInfo(card, combo));
        }
    }

    public void PopulateWithCardInfo(CardRuntime card) => LoadCardInfo(card, null);

    /// <summary>Shows a card in place of any other: on the info page, or with a combo on the page of combos.</summary>
    public void LoadCardInfo(CardRuntime card, TeamAbility? currentCombo = null)
    {
        // The page that was open ends its preview on the card before.
        BackToInfo();
        (this.card, combo) = (card, currentCombo);
        CardPosition.SetChildren([Merge.cardView = cardView = new CardView(card)]);
        cardView._cardViewEvent.Add(ShowFullscreen);
        StartFloating(cardView);

        (nameText.Text, fractionText.Text) = (card.Name, card.CardType.Fraction);
        (skillName.Text, skillText.Text, descriptionText.Text) = (card.AbilityName, card.AbilityDescription, card.Description);
        fractionIcon.Show(GameController.graphics.GetFractionIcon(card.CardType.Fraction));
        foreach (var (place, star) in starsPanel.Children.Index())
        {
            star.Active = place < card.CardType.Rarity;
        }

        buyCardButton.Active = card.source != null;
        ShowOwnerTabs();
        ShowCreation();
        if (currentCombo != null)
        {
            LoadAbilityInfo(currentCombo);
        }
    }

    /// <summary>Lists the card's combos, the given one first and then the smallest.</summary>
    public void LoadAbilityInfo(TeamAbility? currentCombo)
    {
        tabController.SetActive(ComboButton);
        AbilityInfoContent.SetChildren(ComboSlotUI.InOrder(card, currentCombo)
            .Select(listed => new ComboSlotUI().With(row => row.PopulateWithInfo(listed, this))));
    }

    public void ChangeTab(Node tab) => tabController.SetActive(tabController.GetTabComponentFromContent(tab, needPreload: false) ?? infoButton);

    public void BackToInfo() => ChangeTab(Info);

    public void OnUpgradeButtonClick() => Upgrade.PopulateWithInfo(card);

    /// <summary>Has nothing to do: the evolution page fills itself as it is shown.</summary>
    public void OnMergeButtonClick()
    {
    }

    private static void ShowFullscreen(CardRuntime shown)
    {
        if (GameController.graphics.GetCardImage(shown.GraphicPartName, WithoutParallax: true) is { Picture: not null } art)
        {
            GameController.Instance.scene.OpenPopup<FullscreenCardPopup>("PopUpFullscreenCard", popup => popup.SetFullCardGraphics(art));
        }
    }

    private void ShowOwnerTabs()
    {
        var owned = Reserve.Exists(held => held.Id == card.Id);
        UpgradeButton.Active = MergeButton.Active = owned;
        UpgradeButton.Interactable = card.namedStats.ValueOf("LEVEL") < card.Evolution?.MaxLevel;
        MergeButton.Interactable = card.EvolutionTier < card.EvolutionMaxTier;
        MergeButton.alarmer.Active = card.isReadyToEvolve;
        DisenchantButton.Active = owned && !card.InArmy && Reserve.Count(held => held.CardTypeId == card.CardTypeId) > 1;
    }

    private void ShowCreation()
    {
        var needs = Acquiring.Needs(card);
        AbilitiesPanel.Active = createCardButton.Active = needs.Count > 0;
        createCardButton.Interactable = Acquiring.CanCreate(needs);
        shardsForCreateTransform.SetChildren(needs.Select(Acquiring.NeedBar));
    }

    private void Buy() => Acquiring.OfferToBuy(card, parentScene);

    private void Create() => Acquiring.Create(card, made =>
    {
        if (GameController.Instance.scene is BarracksScene barracks)
        {
            barracks.TabsBar.RefreshActiveTab();
            barracks.UpdateBadges();
        }

        Acquiring.Reveal(made, this);
    });

    private void LeaveAndReload()
    {
        var scene = parentScene;
        Close();
        IOManager.Instance.UpdatePlayerState(_ =>
        {
            scene.Find<ReserveUI>()?.LoadReservCards(Reserve, null);
            if (scene.Find<ArmyManager>() is { } armies)
            {
                // It loads itself whenever it is shown.
                armies.Active = false;
                armies.Active = true;
            }
        });
    }
}
