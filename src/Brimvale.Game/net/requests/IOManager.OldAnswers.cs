// The handling of the older envelope, which carries the player's numbers as text instead of a player block.
public partial class IOManager
{
    private const string LevelUpAction = "showLevelup";

    /// <summary>Applies an older answer to the model and opens the popups that it calls for.</summary>
    /// <returns>False, with the model untouched, when one of its numbers is not a decimal integer. An empty text is no number, but absent.</returns>
    public bool BaseResponseHandlerOld(BaseResponseOld baseResponse)
    {
        // Comes before the number check, so a refusal's notice is asked for even when false is
        // returned afterwards.
        if (!baseResponse.Succeeded)
        {
            ResponseErrorsHandler(baseResponse);
        }

        // All numbers are checked before the first change, so one bad text cannot leave the model
        // half updated. A level of "12x" rejects the whole answer, and SendRequest then logs it as
        // malformed and skips its callback.
        if (NumbersOf(baseResponse).Any(text => Sent(text) && WireNumber.Exact(text) == null))
        {
            return false;
        }

        // Rewards go first: where the answer also names a total, that total includes them and takes the place of the sum.
        if (baseResponse.ObtainedRewards.Count > 0)
        {
            baseResponse.ObtainedRewards.ForEach(ApplyOldReward);
            CurrentScene.OpenPopup<PopupReward>("PopupReward", popup => popup.PopulateWithInfo(baseResponse.ObtainedRewards));
        }

        // This envelope has no player block that could rebuild the stash, so rewarded cards are
        // added to the existing stacks.
        ObtainedRewardsHandler(baseResponse, stashIsRebuilt: false);
        PlayerStatUpdateHandler(baseResponse);
        PlayerResourcesUpdateHandler(baseResponse);
        // Either sign is enough: the action may come without a LevelUp block, and a block without
        // the action.
        if (baseResponse.Action == LevelUpAction || baseResponse.LevelUp != null)
        {
            QueueLevelUp(baseResponse.LevelUp);
        }

        ActionHandlerOld(baseResponse);
        foreach (var message in baseResponse.Messages)
        {
            CurrentScene.OpenPopup<PopupDialog>("PopupDialog", popup =>
            {
                popup.PopulateWithInfo(message);
                popup.BringToFront();
            });
        }

        // A refusal with usable numbers also returns true, so the caller's callback still hears
        // it.
        return true;
    }

    /// <summary>
    /// Lists the texts that the steps below turn into numbers. A further numeric field must be
    /// added here too, or a bad text in it would get past the check.
    /// </summary>
    private static IEnumerable<string?> NumbersOf(BaseResponseOld answer) =>
    [
        answer.PlayerEndurance, answer.PlayerMaxEndurance, answer.PlayerFatigue, answer.PlayerMaxFatigue,
        answer.PlayerExperience, answer.PlayerExpToLevel, answer.PlayerLevel, answer.AvaliableUpgradePoints,
        .. TotalsOf(answer).Select(total => total.Text),
        .. answer.ObtainedRewards.Select(reward => reward.Count),
        .. answer.ObtainedRewards.Select(reward => reward.CardTypeID),
    ];

    // A key that the answer lacks reads as an empty text, so both it and null mean "not sent".
    private static bool Sent(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>
    /// Read by both the check and the update, so the two cannot disagree about the totals. The
    /// minimum matters only when the resource has to be created.
    /// </summary>
    private static (string? Text, string Resource, int Minimum)[] TotalsOf(BaseResponseOld answer) =>
    [
        (answer.PlayerGold, "Money", int.MinValue),
        (answer.PlayerTickets, "Ticket", 0),
        (answer.PlayerPremiumMoney, Player.Gems, int.MinValue),
        (answer.PlayerBaseRecruitmentSign, "Base recruitment sign", int.MinValue),
        (answer.PlayerSpecialRecruitmentSign, "Spec recruitment sign", int.MinValue),
    ];

    // A reward that names no count is shown, but adds nothing.
    private static void ApplyOldReward(ResourceStringData reward)
    {
        if (WireNumber.Int(reward.Count) is not { } count)
        {
            return;
        }

        // A positive id means a card for the stash. A missing, zero or negative id means a
        // resource, found by the reward's Type.
        if (WireNumber.Int(reward.CardTypeID) is > 0 and int cardTypeId)
        {
            AddToStash(cardTypeId, count);
        }
        else
        {
            ChangeAmount(reward.Type, int.MinValue, held => held + count);
        }
    }

    private static void PlayerResourcesUpdateHandler(BaseResponseOld answer)
    {
        foreach (var (text, resource, minimum) in TotalsOf(answer))
        {
            if (WireNumber.Int(text) is { } total)
            {
                // The total replaces the held amount. With 100 held and a reward of 50, the sum is
                // 150 and a sent total of 150 keeps it; in the reverse order it would end at 200.
                // A total of "0" does set 0.
                ChangeAmount(resource, minimum, _ => total);
            }
        }
    }

    private static void ChangeAmount(string type, int minimumIfNew, Func<int, int> change)
    {
        // A resource the player lacks is created with 0 and stored in namedResources, so that the
        // change has something to work on and the result is kept.
        var resource = Player.instance.GetResource(type) ?? (Player.instance.namedResources[type] = NewResource(type, 0, minimumIfNew));
        // A resource may exist without an amount; it then gets one with the widest range, so the
        // minimum for new resources does not apply.
        var amount = resource.AmountStat ?? resource.namedStats.AddStat("Amount", 0, int.MinValue, int.MaxValue);
        amount.baseValue = change(amount.baseValue);
        amount.Announce();
    }

    private static void PlayerStatUpdateHandler(BaseResponseOld answer)
    {
        if (Sent(answer.PlayerExperience))
        {
            // The sent experience becomes the base value, and SetStat leaves modifiers alone, so
            // old ones would stay on top of the new number.
            Player.instance.namedStats.GetValueOrDefault("EXPERIENCE")?.modifiers.Clear();
        }

        SetStat("ENDURANCE", answer.PlayerEndurance, answer.PlayerMaxEndurance);
        SetStat("FATIGUE", answer.PlayerFatigue, answer.PlayerMaxFatigue);
        SetStat("EXPERIENCE", answer.PlayerExperience, answer.PlayerExpToLevel);
        SetStat("LEVEL", answer.PlayerLevel, null, int.MaxValue);
        SetStat("UPGRADE_POINTS", answer.AvaliableUpgradePoints, null, int.MaxValue);
    }

    /// <summary>
    /// Value and maximum are applied independently, and an absent text leaves its side unchanged. A
    /// maximum alone does not create a missing stat.
    /// </summary>
    private static void SetStat(string name, string? valueText, string? maximumText, int? maximumIfNew = null)
    {
        var stats = Player.instance.namedStats;
        var stat = stats.GetValueOrDefault(name);
        if (WireNumber.Int(valueText) is { } value)
        {
            // Without a given limit, a new stat starts with its value as the maximum: 30 of 50 is
            // created as 30 of 30, and the maximum text below raises it to 50.
            stat ??= stats.AddStat(name, value, 0, maximumIfNew ?? value);
            stat.baseValue = value;
            stat.Announce();
        }

        if (WireNumber.Int(maximumText) is { } maximum)
        {
            stat?.maxValue = maximum;
        }
    }

    private void ActionHandlerOld(BaseResponseOld answer)
    {
        // These names begin with a small letter, unlike those in ActionHandler, and the match is
        // exact; an unknown action does nothing.
        switch (answer.Action)
        {
            case "showEnduranceBottleDrink":
                OfferEnergyBottle();
                break;
            case "showFatgueBottleDrink":
                OfferManaBottle();
                break;
            case LevelUpAction:
                QueueSkillsPopup(popup =>
                {
                    // These rewards come from LevelupRewards, not from the LevelUp block that
                    // QueueLevelUp reads. An empty list still opens the popup.
                    if (answer.LevelupRewards.Count > 0)
                    {
                        popup.ShowRewards(answer.LevelupRewards);
                    }
                });
                break;
        }
    }
}
