/// <summary>Says that a location is finished. On a trip it also offers to play it again.</summary>
[Template("_Popups/PopupFinishLocation")]
public sealed class PopupFinishLocation : Popup
{
    public Button okButton = null!, refreshButton = null!;
    public IndicatingBar priceIndicator = null!;
    public Label textField = null!;

    public void PopulateWithInfo(Location location)
    {
        (textField.Text, refreshButton.Active) = (GameController.GetTranslate("#FINISH USUAL LOCATION TEXT#"), false);
        refreshButton.Clicked.RemoveAll();
        // Asks for the regions afresh, because the player's list still holds the state from before
        // the location was finished.
        okButton.Clicked.Set(() => IOManager.Instance.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
        {
            if (answer is { Succeeded: true, Regions.Count: > 0 })
            {
                // Must come before ReturnTo, which looks up the location's region by id in the
                // player's list.
                Player.instance.UpdateAvailableRegions(answer.Regions);
                WorldsScene.ReturnTo(location);
            }
            else
            {
                // A failed or empty answer gives no region to return to, so the city is loaded
                // instead.
                GameController.Instance.LoadScene("City");
            }

            okButton.Interactable = false;
        }));
    }

    /// <summary>The caller gives <see cref="okButton"/> its action.</summary>
    public void PopulateWithTripInfo(Location location)
    {
        textField.Text = GameController.GetTranslate("#FINISH TRIP LOCATION TEXT#");
        // Playing again needs both a price, which Region sets on trip locations, and an entry from
        // OwnItem for the price's type. If either is missing, the button is hidden and the text
        // and OK remain.
        if (location.refreshPrice is not { } price || RoadButtons.OwnItem(price.type) is not { } item)
        {
            refreshButton.Active = false;
            return;
        }

        priceIndicator.PopulateWithCustomResourceInfo(price);
        refreshButton.Clicked.Set(() => TripRestart.Offer(location, item));
    }

    /// <summary>
    /// No close action is given where other popups pass Close, so leaving goes through the buttons.
    /// </summary>
    protected override Node Layout() => Kit.Window("Location complete", null, Kit.Column(36,
        Kit.Stack(Kit.Rays(620), Kit.Picture("UI/world/cairn").Size(460), new ParticleEmitter(Particles.Sparkle).Fill()).Hug(),
        Kit.Body().As(out textField),
        Kit.Row(50,
            Kit.Button(null, Tone.Blue, IndicatingBar.Inline(52).As(out priceIndicator), Kit.Label("Again", 52).Tinted(Theme.White)).As(out refreshButton),
            Kit.Button("OK").As(out okButton)).Centered()));
}
