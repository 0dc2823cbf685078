/// <summary>Shows one offer with its rewards, price and higher tiers, or pages through the login offers. It sells nothing.</summary>
[Template("_Popups/PopupOfferInfo")]
public sealed partial class PopupOfferInfo : Popup
{
    /// <summary>
    /// Null while a login offer without a lot is shown.
    /// </summary>
    public RuntimeOfferLot? Lot;

    /// <summary>
    /// The name of the picture asked for last, by which a late answer for an earlier page is
    /// recognised.
    /// </summary>
    private string? wantedPicture;

    /// <summary>Shows an offer on the current scene.</summary>
    public static void Open(RuntimeOfferLot lot) =>
        GameController.Instance.scene.OpenPopup<PopupOfferInfo>("PopupOfferInfo", popup => popup.PopulateWithInfo(lot));

    /// <summary>
    /// Leaves the arrows alone, and shows a picture only after the bundle update has called back.
    /// </summary>
    public void PopulateWithInfo(RuntimeOfferLot lot)
    {
        (Name.Text, Description.Text) = (lot.name, lot.Description);
        ShowLot(lot);
        FetchPicture(lot.graphicPart);
    }

    /// <summary>
    /// Paging calls this again on the same popup, so it has to set everything that differs between
    /// two offers.
    /// </summary>
    public void PopulateWithLoginOffer(LoginOfferRuntime offer)
    {
        Name.Text = string.IsNullOrWhiteSpace(offer.name) ? offer.Offer?.name : offer.name;
        Description.Text = offer.description;
        ShowLot(offer.Offer);
        // Asks for the picture at once, without waiting for the bundle. FetchPicture asks again
        // after the update.
        Picture.Show(GameController.graphics.GetOfferImageUI(offer.graphicPart));
        FetchPicture(offer.graphicPart);
        // Paging to an offer counts as having shown it.
        offer.isReaded = true;

        var offers = Player.instance.AvailableLoginOffers;
        var place = offers.FindIndex(listed => listed.Id == offer.Id);
        // An offer that is not in the list gives -1 and gets no arrows. Of three offers, place 0
        // has only the forward arrow, place 1 both and place 2 only the back arrow, so neither
        // index below leaves the list.
        if (place >= 0)
        {
            HoldStill();
            (backButton.Active, forwardButton.Active) = (place > 0, place < offers.Count - 1);
            backButton.Clicked.Set(() => PopulateWithLoginOffer(offers[place - 1]));
            forwardButton.Clicked.Set(() => PopulateWithLoginOffer(offers[place + 1]));
        }
    }

    public void AddRewards(List<ResourceRuntime> rewards, RewardList parent) => parent.Show(rewards);

    // Sets all that depends on the lot, also where there is none, so that nothing stays of the offer before.
    private void ShowLot(RuntimeOfferLot? lot)
    {
        Lot = lot;
        ShowRewards(lot?.StaticRewards ?? [], StaticRewardsText, StaticRewardsContent);
        ShowRewards(lot?.PossibleRewards ?? [], PossibleRewardsText, PossibleRewardsContent);
        BuyButton.Active = divider.Active = lot != null;
        // Without a lot the comparison is between null and 0, which is false, so the timer is
        // hidden.
        offerTimer.Parent!.Active = lot?.Timer.TimeRemain > 0;
        offerLevelsText.Active = content.Active = lot?.LinkedLots.Count > 0;
        // Only tiers above the lot's own level get a row: at level 2, tiers 1, 2 and 3 leave just
        // 3. Without a lot the list is empty and the filter never runs.
        content.SetChildren((lot?.LinkedLots ?? []).Where(tier => tier.Level > lot!.Level)
            .Select(tier => new OfferTierUI().With(row => row.PopulateWithInfo(tier))));
        // With no lot, price and timer keep their old values, but both are hidden by now.
        if (lot != null)
        {
            price.Show(lot);
            offerTimer.PopulateWithInfo(lot.Timer);
        }
    }

    private void ShowRewards(List<ResourceRuntime> rewards, Label heading, RewardList list)
    {
        heading.Active = list.Active = rewards.Count > 0;
        AddRewards(rewards, list);
    }

    private void FetchPicture(string name)
    {
        var graphics = GameController.graphics;
        wantedPicture = name;
        graphics.UpdateBundles(graphics.offersBundle + name.ToLowerInvariant(), _ =>
        {
            // The answer may come after the popup is gone or another page has been opened, and is
            // then dropped. The bundle name is lower-cased, but the image is looked up by the name
            // as given.
            if (!IsDestroyed && wantedPicture == name && graphics.GetOfferImageUI(name) is { Picture: not null } picture)
            {
                Picture.Show(picture);
                Picture.ColorTo(Theme.White, 0.7f);
            }
        });
    }
}
