// The third chain: a card is ground to dust, and the dust raises a hero.
public sealed partial class TutorPlayer
{
    /// <summary>
    /// The inner step runs from Guide, one frame after the barracks have loaded. With tapped null,
    /// the tap on the city's barracks is not reported.
    /// </summary>
    public void StartTutorDisenchant(ResourceRuntime? card) => LeadIntoBarracks(tapped: null, (barracks, arrow) =>
    {
        var page = barracks.TabsBar.ContentTabs.OfType<MassDisenchant>().First();
        ShowPage(barracks, page);
        SwitchOfButtons();
        // The given card's own stack is preferred, else the first icon in the list. When nothing
        // matches, GetIconUI has switched every icon off, and SetButtonNewAction below switches
        // the chosen one on again.
        if ((GetIconUI(card, page.CardsScrollView) ?? page.CardsScrollView.Find<RewardIconUI>()) is not { } stack)
        {
            LeadHome(barracks, arrow);
            return;
        }

        arrow.PointAt(stack.button, TutorArrow.Side.Top);
        SetButtonNewAction(stack.button, _ =>
        {
            page.slider.Interactable = false;
            // The button keeps its own action, which the step follows.
            LeadTo(page.disenchantButton, arrow, TutorArrow.Side.Left, () => PointAtReserve(barracks, arrow));
        }, needClearListenersFirst: false);
    });

    /// <summary>The icon of that resource under a node, which is moved to the front and left as the only one that can be tapped.</summary>
    public RewardIconUI? GetIconUI(ResourceRuntime? resource, Node parent)
    {
        var icons = parent.FindAll<RewardIconUI>();
        // Both the type and the card type id must agree. Two missing card types count as equal, so
        // a resource without one matches an icon without one. A null resource matches nothing.
        var match = icons.Find(icon =>
            resource != null && icon.resource.type == resource.type && icon.resource.cardType?.CardTypeId == resource.cardType?.CardTypeId);
        icons.ForEach(icon => icon.button.Interactable = icon == match);
        match?.SiblingIndex = 0;
        return match;
    }

    private void PointAtReserve(BarracksScene barracks, TutorArrow arrow)
    {
        var reserve = barracks.TabsBar.ContentTabs.OfType<ReserveUI>().First();
        reserve.tutorMode = true;
        // The tab's own action is dropped, so this step opens the tab and loads the cards itself.
        // The heroes are looked up only in the callback, when the list has been loaded.
        LeadTo(barracks.reserveTab, arrow, TutorArrow.Side.Left, inPlaceOfItsOwn: true, next: () =>
        {
            barracks.TabsBar.SetActive(barracks.reserveTab);
            reserve.LoadReservCards(Player.instance.cardsInReserv, _ => PointAtHeroes(barracks, reserve.CardsScrollView, arrow));
        });
    }

    private void PointAtHeroes(BarracksScene barracks, Node list, TutorArrow arrow)
    {
        var heroes = list.FindAll<CardFull_UI>();
        if (heroes.Count == 0)
        {
            LeadHome(barracks, arrow);
            return;
        }

        arrow.PointAt(heroes[0].button, TutorArrow.Side.Top);
        // The arrow shows the first hero, but each one leads on, so the player may pick another.
        // The own actions are cleared because the popup has to be opened here, with the callback
        // that continues the chain.
        foreach (var hero in heroes)
        {
            SetButtonNewAction(
                hero.button,
                _ => barracks.OpenPopup<PopupFullCardInfo>("PopUpCardInfo", popup => LeadThroughUpgrade(barracks, popup, hero.card, arrow)),
                needClearListenersFirst: true);
        }
    }

    private void LeadThroughUpgrade(BarracksScene barracks, PopupFullCardInfo popup, CardRuntime card, TutorArrow arrow)
    {
        var page = popup.Upgrade;
        popup.PopulateWithCardInfo(card);
        LeadTo(popup.UpgradeButton, arrow, TutorArrow.Side.Bottom, PointAtPlus);

        void PointAtPlus()
        {
            page.PopulateWithInfo(card);
            page.LevelSlider.Interactable = false;
            // The plus button still does its own work; the next LeadTo then switches it off, so
            // the chain moves on after one tap.
            LeadTo(page.PlusButton, arrow, TutorArrow.Side.Right, PointAtUpgrade);
        }

        // The button's own action is replaced so that the chain can wait for the server's answer.
        // Only then is the popup closed and the player led home.
        void PointAtUpgrade() => LeadTo(page.UpgradeButton, arrow, TutorArrow.Side.Right, inPlaceOfItsOwn: true, next: () =>
            page.SyncUpgradeWithServer(_ =>
            {
                popup.Close();
                LeadHome(barracks, arrow);
            }));
    }
}
