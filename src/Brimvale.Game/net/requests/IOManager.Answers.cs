// What every standard answer passes before the screen that asked sees it.
public partial class IOManager
{
    /// <summary>
    /// Matched in two ways: as the whole ErrorCode, and as a part of the nested error text. Both
    /// lead to "Loading" once the notice's button is pressed.
    /// </summary>
    private const string SessionExpired = "SESSION_EXPIRED";

    /// <summary>Fetches the whole player again, and then tells the instructions whether the server agreed.</summary>
    public void UpdatePlayerState(Action<bool>? instructions = null) =>
        SendNewRequest<EmptyResponse>("api/GetPlayer", new SimpleData(), answer => instructions?.Invoke(answer.Succeeded));

    /// <summary>Applies an answer to the model and opens the popups that it calls for. A refusal is applied like any other answer.</summary>
    public void ResponseHandlerBase(BaseResponse baseResponse)
    {
        if (!baseResponse.Succeeded)
        {
            ResponseErrorsHandler(baseResponse);
        }

        // The player block goes first because later steps read the model: HandleDialog searches
        // AvailableBosses, and rewards that come without a new stash are added to the stacks held
        // by then.
        Player.instance.PlayerStateUpdater(baseResponse.Player);
        ObtainedRewardsHandler(baseResponse, stashIsRebuilt: baseResponse.Player?.Stash != null);
        if (baseResponse is not BattleData)
        {
            // A BattleData answer is kept out, so a Defender or Boss that it names prepares no
            // further battle.
            StartDemandedFight(baseResponse);
        }

        baseResponse.ObtainedCards.ForEach(ShowFoundCard);
        baseResponse.DialogMessages.ForEach(HandleDialog);
        ActionHandler(baseResponse);
    }

    /// <summary>
    /// Serves both envelopes. The answer's own Error wins, and the nested error text counts only
    /// when that is empty. A refusal with neither closes the loading popups and shows no notice.
    /// </summary>
    private static void ResponseErrorsHandler(BaseResponse answer)
    {
        PopupLoading.CloseAll();
        var detail = answer.error?.error;
        if (!string.IsNullOrEmpty(answer.Error))
        {
            // The two named codes show the server's text as it came and lead to another scene. Any
            // other code has the text translated and leaves the player in the current scene.
            switch (answer.ErrorCode)
            {
                case SessionExpired: Show(answer.Error, "Reconnect", "Loading"); break;
                case "ARENA_NOT_ACCESS": Show(answer.Error, "OK", "City"); break;
                default: Show(GameController.GetTranslate(answer.Error), "OK", null); break;
            }
        }
        else if (!string.IsNullOrWhiteSpace(detail) && !detail.Contains("DRINK_BOTTLE"))
        {
            // A text with "DRINK_BOTTLE" does not get this far and shows no notice; the bottle
            // offers are opened through the answer's Action instead.
            Show(GameController.GetTranslate(detail), "OK", detail.Contains(SessionExpired) ? "Loading" : null);
        }

        static void Show(string message, string button, string? nextScene) => CurrentScene.ShowNotice(message, button, () =>
        {
            if (nextScene != null)
            {
                GameController.Instance.LoadScene(nextScene);
            }
        });
    }

    // A stash that came with the same answer holds the new copies already.
    private static void ObtainedRewardsHandler(BaseResponse answer, bool stashIsRebuilt)
    {
        if (answer.ObtainedResources.Count == 0)
        {
            return;
        }

        if (!stashIsRebuilt)
        {
            // Adding after a rebuild would count the copies twice: a new stack of 5 that includes
            // 2 rewarded copies would become 7.
            answer.ObtainedResources.ForEach(reward => AddToStash(reward.CardTypeID, reward.Amount.baseValue));
        }

        CurrentScene.OpenPopup<PopupReward>("PopupReward", popup => popup.PopulateWithInfo(answer.ObtainedResources));
    }

    /// <summary>
    /// Raises only a stack that exists: without one for this card, or without its AmountStat, the
    /// conditional assignment does nothing. A stack of 3 and a count of 2 give 5.
    /// </summary>
    private static void AddToStash(int cardTypeId, int count) =>
        Player.instance.cardsInStash.Find(stack => stack.cardType?.CardTypeId == cardTypeId)?.AmountStat?.baseValue += count;

    private static void StartDemandedFight(BaseResponse answer)
    {
        // A Defender takes precedence: if the answer names a Boss too, only the Defender's battle
        // is prepared.
        if (answer.Defender is { } defender)
        {
            GameController.Instance.BattleStarter.PrepareBattle(BattleStarter.RequestFor(defender.ID, defender.Type), defender);
        }
        else if (answer.Boss is { } boss)
        {
            GameController.Instance.BattleStarter.PrepareBattle(BattleStarter.RequestFor(boss.ID, "B"), boss);
        }
    }

    private static void ShowFoundCard(ResourceData found)
    {
        if (Player.config.ExpectCardType(found.CardTypeID) is not { } type)
        {
            return;
        }

        CurrentScene.OpenPopupUsingQue<PopupFindCard>("PopupFindCard", popup =>
        {
            // The popup presents a single copy, whatever amount was found; the stash is not
            // changed here.
            popup.card = new CardRuntime(type, 1);
            popup.LoadCardInfo(popup.card);
        });
    }

    // The server steers the client through markers in a dialog's text.
    private static void HandleDialog(DialogMessage message)
    {
        var text = message.Text.Localised();
        // Takes the first available boss, and does not return, so the dialog itself can still open
        // after the battle was prepared.
        if (text.Contains("CheckBoss") && Player.instance.AvailableBosses.Find(boss => boss.Available) is { } waiting)
        {
            GameController.Instance.BattleStarter.PrepareBattle(BattleStarter.RequestFor(waiting.ID, "B"));
        }

        // Suppresses only the dialog. A text with both "CheckBoss" and "HidenMessage" has already
        // prepared its battle above.
        if (text.Contains("HidenMessage"))
        {
            return;
        }

        CurrentScene.OpenPopupUsingQue<PopupDialog>("PopupDialog", popup =>
        {
            popup.PopulateWithInfo(message);
            // The three tutorial markers are tested independently, so a text with two of them puts
            // two handlers on the same button.
            if (text.Contains("TutorStash"))
            {
                popup.SinglButton.Clicked.Add(() => TutorPlayer.Instance.StartTutorStash(RewardedCard()));
            }

            if (text.Contains("TutorDust"))
            {
                popup.SinglButton.Clicked.Add(() => TutorPlayer.Instance.StartTutorDisenchant(RewardedCard()));
            }

            if (text.Contains("TutorDownload"))
            {
                popup.SinglButton.Clicked.Add(LoadGraphicsIfNone);
            }

            popup.BringToFront();
        });

        // Evaluated at the click. Rewards with a CardTypeID of 0 or less are left out, so ids 0,
        // 12 and 15 pass on 12 and 15; the result is null when the list is empty.
        ResourceRuntime? RewardedCard() => ResourceRuntime.ListOf(message.Rewards.Where(reward => reward.CardTypeID > 0)).FirstOrDefault();

        static void LoadGraphicsIfNone()
        {
            // Loads only while no graphic asset is present, so a click after some have been loaded
            // starts nothing.
            if (GameController.graphics is { AllGraphicAssets.Count: 0 } graphics)
            {
                graphics.LoadGameAssets(_ => { });
            }
        }
    }

    /// <summary>
    /// The bottle offer, the level-up and the VIP popup do not exclude each other: one answer can
    /// ask for all three kinds. Action names are compared with exact case.
    /// </summary>
    private void ActionHandler(BaseResponse answer)
    {
        if (answer.Action == "ShowEnduranceBottleDrink")
        {
            OfferEnergyBottle();
        }
        else if (answer.Action == "ShowFatgueBottleDrink")
        {
            OfferManaBottle();
        }

        if (answer.LevelUp != null)
        {
            QueueLevelUp(answer.LevelUp);
        }

        if (answer.VipUp is { } vipUp)
        {
            QueueSkillsPopup(popup =>
            {
                if (vipUp.Rewards.Count > 0)
                {
                    popup.ShowRewards(vipUp.Rewards);
                }

                popup.LevelIcon.Active = false;
                popup.VipIcon.Active = true;
            });
        }
    }

    public static void OfferEnergyBottle() => OfferBottle("Endurance bottle", "Not enough Energy. Please use Bottle of Energy");

    /// <summary>
    /// The bottle's key says "Fatigue" while the player reads "Mana"; likewise "Endurance" is shown
    /// as "Energy".
    /// </summary>
    private static void OfferManaBottle() => OfferBottle("Fatigue bottle", "You have not enough Mana. Please use Bottle of Mana");

    private static void OfferBottle(string bottle, string message) =>
        CurrentScene.OpenPopup<PopupUseItem>("PopUpUseItem", popup => popup.PopulateWithInfo(
            NewResource(bottle, 1, 0), GameController.GetTranslate(message), GameController.GetTranslate("Drink"), UseItemTypes.BUY_AND_USE));

    // A key that the static data lacks would otherwise make a resource that can hold no amount.
    private static ResourceRuntime NewResource(string type, int amount, int minimum)
    {
        var resource = new ResourceRuntime(type, amount, minimum, int.MaxValue, true) { type = type };
        if (resource.AmountStat == null)
        {
            resource.AddStat("Amount", amount, minimum, int.MaxValue, true);
        }

        return resource;
    }

    /// <summary>
    /// The block may be null, since an older answer can report a level-up by its action alone. The
    /// popup then still opens and the event is still sent, but no rewards are shown.
    /// </summary>
    private void QueueLevelUp(LevelUpData? levelUp) => QueueSkillsPopup(popup =>
    {
        GameController.Instance.metric.SendLevelUpEvent();
        if (levelUp is { Rewards.Count: > 0 })
        {
            popup.ShowRewards(levelUp.Rewards);
        }
    });

    private void QueueSkillsPopup(Action<PopupWithSkills> fill) => CurrentScene.OpenPopupUsingQue<PopupWithSkills>("PopupWithSkills", popup =>
    {
        fill(popup);
        popup.Endurance?.ChangingValue = StatCounterWithDelegate.StatProps.maxValue;
        // Closing the popup asks the server for the player again, so the model catches up with
        // what the level-up or VIP step changed.
        popup.CloseButton.Clicked.Add(() =>
        {
            popup.Close();
            UpdatePlayerState();
        });
    });
}
