/// <summary>The evolution page: what the next tier gives, what it costs, and the button that evolves the card.</summary>
public sealed partial class MergingManager : View
{
    /// <summary>Raised with the player's new card once the state is reloaded. The card that was shown before is stale by then.</summary>
    public readonly Signal<CardRuntime> Evolved = new();

    /// <summary>The card popup's view of the card. A pet has none, and is given in <see cref="cardRuntime"/>.</summary>
    public CardView? cardView;

    public CardRuntime cardRuntime = null!;
    public ParticleEmitter? WowEffect;
    public Figure? animator;

    /// <summary>
    /// Looked up in cardRuntime on each use, so it follows the card when Show replaces it. It
    /// cannot be read before a card is set.
    /// </summary>
    private Stat Level => cardRuntime.namedStats["LEVEL"];

    /// <summary>
    /// A card at level 30 of 40 is below its cap and cannot evolve; at 40 of 40 this no longer
    /// holds it back.
    /// </summary>
    private bool IsBelowCap => Level.effectiveValue < Level.maxValue;

    /// <summary>
    /// Null when the card's type has no evolution for the following tier; Show and
    /// CheckStatsAndResources both allow for that.
    /// </summary>
    private Evolution? Next => cardRuntime.CardType.EvolutionAt(cardRuntime.EvolutionTier + 1);

    public void PopulateWithCardInfo(CardView card)
    {
        cardView = card;
        // Show comes first because it sets cardRuntime, from which IsBelowCap reads the level on
        // the next line.
        Show(card.card);
        card.MarkLevelStatRed(IsBelowCap);
        currentLevelText.Parent!.Active = false;
    }

    public void PopulateWithPetInfo(CardRuntime card)
    {
        Show(card);
        (currentLevelText.Text, currentLevelText.Color) = ($"{Level.effectiveValue} / {Level.maxValue}", IsBelowCap ? Theme.Bad : Theme.White);
        currentLevelText.Parent!.Active = true;
    }

    /// <summary>Lists what the next tier needs, and tells whether the card can evolve now.</summary>
    public bool CheckStatsAndResources()
    {
        Slot.SetChildren((Next?.ResourcesNeeded ?? []).Select(need => UI_ResourceIcon.WithBar(Tone.Navy).With(icon =>
        {
            // A resource that the player does not have counts as 0, so its need is still listed.
            var owned = Player.instance.GetResource(need.Type)?.AmountStat?.baseValue ?? 0;
            // The need is passed as the maximum and the held amount as the value, which may go
            // above it: 12 held for a need of 10 stays 12.
            var share = new ResourceRuntime(need.Type, owned, 0, need.Amount.baseValue, mayExceed: true);
            icon.PopulateWithInfo(share, showMaxValue: true, redIfLessThenMax: true);
        })));
        // The amounts listed above are for display and are not compared here. The answer rests on
        // the level cap, the card's isReadyToEvolve and its tier being under the last one.
        return !IsBelowCap && cardRuntime.isReadyToEvolve && cardRuntime.EvolutionTier < cardRuntime.EvolutionMaxTier;
    }

    public void SyncUpgradeWithServer(Action<bool>? result = null) =>
        IOManager.Instance.SendNewRequest<UpgradeCardResponse>("/api/EvolveCard", new MergeCardsData { cardID = cardRuntime.Id }, answer =>
        {
            if (answer.Succeeded)
            {
                // The player's state is reloaded before ShowEvolved runs, because that looks for
                // the evolved card in the player's reserve by the ID from this answer.
                IOManager.Instance.UpdatePlayerState(_ => ShowEvolved(answer.Card?.ID));
                return;
            }

            GameController.Instance.ShowAlert(UpgradeCard.Failure);
            result?.Invoke(false);
        });

    public void ClearScrollView() => Slot.DestroyChildren();

    /// <summary>
    /// Fills the page again with the card it last had, the view taking precedence over a bare card.
    /// Before the first card is given, cardRuntime is still null despite its declared type, and
    /// nothing is shown.
    /// </summary>
    protected override void OnEnable()
    {
        if (cardView != null)
        {
            PopulateWithCardInfo(cardView);
        }
        else if (cardRuntime != null)
        {
            PopulateWithPetInfo(cardRuntime);
        }
    }

    /// <summary>
    /// Takes back the red mark that PopulateWithCardInfo may have put on the view, which belongs to
    /// the popup and not to this page.
    /// </summary>
    protected override void OnDisable() => cardView?.MarkLevelStatRed(false);

    private void Show(CardRuntime card)
    {
        // Must be set before the rest, since Next, Level and CheckStatsAndResources all read this
        // field and not the parameter.
        cardRuntime = card;
        // With no further tier, the card's present evolution stands in, so both sides show the
        // same cap and speed.
        var next = Next ?? card.Evolution;
        var cap = card.Evolution?.MaxLevel ?? Level.effectiveValue;
        var (nextCap, nextSpeed) = (next?.MaxLevel ?? cap, next?.Speed ?? card.Speed);
        var words = GameController.GetTranslate("Max. Level");
        maxLevelBefore.Text = $"{words}  {cap}";
        // A cap that goes from 30 to 40 shows the 40 in green; one that stays at 30 is written
        // plainly.
        maxLevelAfter.Text = nextCap > cap ? $"{words}  <color=green>{nextCap}</color>" : $"{words}  {nextCap}";
        (speedBefore.Text, speedAfter.Text) = (Amounts.Plain(card.Speed), Amounts.Plain(nextSpeed));
        speedAfter.Color = nextSpeed > card.Speed ? Theme.Good : speedBefore.Color;
        evolutionBefore.Sprite = CardWidget.TierMark(card, card.EvolutionTier);
        evolutionAfter.Sprite = CardWidget.TierMark(card, next?.Tier ?? card.EvolutionTier);

        UpgradeButton.Interactable = CheckStatsAndResources();
        UpgradeButton.Clicked.Set(() => SyncUpgradeWithServer());
        UnAvailableText.Active = !UpgradeButton.Interactable;
        // The first reason that applies is given: the last tier, then the level, then the
        // resources. The text is set even when the button can be pressed, as the label is hidden
        // then.
        UnAvailableText.Text = GameController.GetTranslate(
            Next == null ? "This card has reached its last tier."
            : IsBelowCap ? "Raise the card to its highest level first."
            : "You lack some of what this evolution needs.");
    }

    private void ShowEvolved(int? cardId)
    {
        // The page may have been destroyed while the requests were under way, and the ID may be
        // null or match no card. In those cases only the tab is refreshed.
        if (!IsDestroyed && Player.instance.cardsInReserv.Find(card => card.Id == cardId) is { } evolved)
        {
            // Only a pet is shown again here. With a card view, the new card reaches the page
            // through whoever listens to Evolved, since cardView still holds the old one.
            if (cardView == null)
            {
                PopulateWithPetInfo(evolved);
            }

            Evolved.Raise(evolved);
            WowEffect?.Play();
            animator?.Trigger("evolve");
        }

        (GameController.Instance.scene as BarracksScene)?.TabsBar.RefreshActiveTab();
    }
}
