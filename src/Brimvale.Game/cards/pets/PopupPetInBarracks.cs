/// <summary>A pet on its platform, with pages for its ability, level-up and evolution. One that the player lacks is created here.</summary>
[Template("_Popups/PopupPetInfo")]
public sealed partial class PopupPetInBarracks : Popup
{
    /// <summary>
    /// PopulateWithInfo replaces this whenever the popup turns to another pet. The button handlers
    /// read it at the moment of the tap, so they need no new binding after a creation or an
    /// evolution.
    /// </summary>
    public CardRuntime card = null!;

    /// <summary>
    /// The handlers are attached to controls that Layout assigns, so Layout must have run before
    /// this body.
    /// </summary>
    public PopupPetInBarracks()
    {
        upgradeButton.Clicked.Add(() => upgradeManager.PopulateWithInfo(card));
        upgradeManager.Upgraded.Add(ShowPageButtons);
        // Evolving yields a card to show in place of the old one, so the whole popup is filled
        // again, while an upgrade only needs the tabs and figures refreshed.
        mergingManager.Evolved.Add(PopulateWithInfo);
        onClosePopup.Add(() =>
        {
            // The platform may belong to a scene and outlive the popup. The figure is taken away,
            // and the scale that RotationController squeezed or mirrored is put back, or the next
            // figure would start out turned.
            bossPlatform.BossPlace.DestroyChildren();
            bossPlatform.BossPlace.Scale = Vector2.One;
        });
    }

    /// <summary>Where the pet stands. Given a scene's platform, the popup hides its own glade and lets the scene's show through.</summary>
    public BossPlatform bossPlatform
    {
        get => field ?? stage.Platform;
        // The glade stays active only if the value is its own platform. Set this before Show,
        // because ShowModel puts the figure on whichever platform is current then.
        set => (field, stage.Active) = (value, value == stage.Platform);
    }

    private static List<CardRuntime> Reserve => Player.instance.cardsInReserv;

    /// <summary>Opens the popup in place of the current scene's main panel.</summary>
    public static void Open(CardRuntime pet, bool onEvolution) =>
        GameController.Instance.scene.OpenPopup<PopupPetInBarracks>("PopupPetInfo", popup =>
        {
            var panel = popup.parentScene.panelCanvasGroup;
            // Stops a fade that is still running, which would otherwise work against the one
            // started next.
            panel.KillTweens();
            panel.FadeTo(0, 0.5f).OnComplete(() => panel.Active = false);
            popup.onClosePopup.Add(() => panel.Active = true);
            popup.Show(pet, onEvolution);
        });

    /// <summary>Fills the popup and turns to its info or its evolution page.</summary>
    public void Show(CardRuntime pet, bool onEvolution)
    {
        // The pet must be filled in before a tab is clicked, since the upgrade and evolution pages
        // take their card from what this call sets.
        PopulateWithInfo(pet);
        (onEvolution ? evolveButton : infoButton).Click();

        // Choosing a tab also shows it.
        ShowPageButtons();
    }

    public void PopulateWithInfo(CardRuntime card)
    {
        // Comes first because ShowModel, ShowPageButtons, LoadAbilityInfo and ShowCreation all
        // read the field and not the parameter.
        this.card = card;
        (nameText.Text, fractionText.Text) = (card.Name, card.CardType.Fraction);
        fractionIcon.Show(GameController.graphics.GetFractionIcon(card.CardType.Fraction));
        (abilityName.Text, abilityText.Text, story.Text) = (card.AbilityName, card.CardType.AbilityDescription.Localised(), card.Description);
        // The index starts at 0, so a rarity of 3 lights the stars 0, 1 and 2 and hides the other
        // three.
        foreach (var (index, star) in starsPanel.Children.Index())
        {
            star.Active = index < card.CardType.Rarity;
        }

        ShowModel();
        mergingManager.cardRuntime = card;
        ShowPageButtons();
        LoadAbilityInfo(null);
        ShowCreation();
    }

    public void LoadAbilityInfo(TeamAbility? currentCombo) =>
        comboInfoContent.SetChildren(ComboSlotUI.InOrder(card, currentCombo)
            .Select(combo => new ComboSlotUI().With(row => row.PopulateWithInfoShort(combo))));

    private void ShowModel()
    {
        // The old figure goes before the new one is looked up, so a pet without a model leaves the
        // platform empty and not under another pet's figure.
        bossPlatform.BossPlace.DestroyChildren();
        if (GameController.graphics.GetBossSoloModel(card.GraphicPartName)?.NewFigure() is not { } model)
        {
            return;
        }

        // The figure grows from half to full size about its bottom edge, so its feet stay on the
        // platform. The scale animated here is the figure's own; turning by drag scales BossPlace,
        // so the two don't disturb each other.
        bossPlatform.BossPlace.Add(model.Pivot(Anchor.Bottom).Scaled(0.5f)).ScaleTo(1, 0.45f).Eased(Ease.OutBack);
        upgradeManager.animator = mergingManager.animator = model;
        if (GameController.Instance.scene is BarracksScene)
        {
            (upgradeManager.WowEffect, mergingManager.WowEffect) = (bossPlatform.LvlUP, bossPlatform.Evolve);
        }
    }

    private void ShowPageButtons()
    {
        // Compares the card's own Id, as the tabs act on this very card. ShowCreation compares the
        // card type instead, since one card of a type is enough to rule out creating another.
        var owned = Reserve.Exists(held => held.Id == card.Id);
        tabs.TabGridPanel.Active = infoButton.Active = upgradeButton.Active = evolveButton.Active = owned;
        // A card without an Evolution makes this comparison false, which locks the tab. With a
        // MaxLevel of 10, level 9 may still be upgraded and level 10 may not.
        Allow(upgradeButton, card.namedStats.BaseOf("LEVEL") < card.Evolution?.MaxLevel);
        Allow(evolveButton, card.EvolutionTier < card.EvolutionMaxTier);
        (levelText.Text, attackText.Text, healthText.Text) = (Base("LEVEL"), Base("ATTACK"), Base("HEALTH"));

        static void Allow(TabWithIcon tab, bool allowed) => (tab.Interactable, tab.GreysOut) = (allowed, true);
        string Base(string stat) => Amounts.Grouped(card.namedStats.BaseOf(stat));
    }

    private void ShowCreation()
    {
        var lacking = !Reserve.Exists(held => held.CardTypeId == card.CardTypeId);
        // The same needs decide whether Create can be pressed and fill the bars above it, so the
        // two agree.
        var needs = Acquiring.Needs(card);
        creation.Active = lacking;
        buyButton.Active = card.source != null;
        // The parent is the stack around the button in InfoPage. Buy is seen only if both are
        // active: the card has a source, the player lacks its type, and its rarity is above 3, so
        // 4 passes and 3 does not.
        buyButton.Parent!.Active = lacking && card.namedStats.ValueOf("Rarity") > 3;
        createButton.Interactable = Acquiring.CanCreate(needs);
        shardsForCreateTransform.SetChildren(needs.Select(Acquiring.NeedBar));
    }

    /// <summary>
    /// The answer arrives later and may be null. A card that is not a pet is handed to the reveal,
    /// while a pet is shown in this popup, provided that it is still open.
    /// </summary>
    private void Create() => Acquiring.Create(card, made =>
    {
        if (card.CardType.Role != "PET")
        {
            Acquiring.Reveal(made, this);
        }
        else if (made != null && IsOpen)
        {
            // Filling in the new pet first puts its figure on the platform before the evolve
            // effect plays there.
            PopulateWithInfo(made);
            if (GameController.Instance.scene is BarracksScene)
            {
                bossPlatform.Evolve.Play();
                bossPlatform.animator?.Trigger("evolve");
            }
        }
    });
}
