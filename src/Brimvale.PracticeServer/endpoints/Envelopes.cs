/*
 * Moves what the request left in the character's Notices into the answer, then empties what was
 * delivered, so that nothing is announced twice. Dispatcher calls Fill after the endpoint, once a
 * fight has been resolved. The older envelope gets flat text totals, the standard one a player
 * block.
 */
using static WireNumber;

namespace Brimvale.PracticeServer;

/// <summary>Completes an endpoint's answer with what every successful answer carries, in the form of its envelope.</summary>
internal static class Envelopes
{
    public static void Fill(Character me, BaseResponse answer)
    {
        var notices = me.State<Notices>();
        answer.Success = "true";
        answer.LevelUp = Rise(notices.LevelUp);
        if (answer is BaseResponseOld old)
        {
            // Found cards, dialogs and a VIP level wait for the next standard answer: the older handling does not read them.
            old.ObtainedRewards.AddRange(new Goods(notices.Rewards).ToStrings());
            (notices.Rewards, notices.LevelUp) = ([], null);
            FillTotals(me, old);
            return;
        }

        // A block that the endpoint has set itself is kept. Otherwise it must be built before the
        // notices are cleared, since PlayerBlock.Of reads ResendCards from them.
        answer.Player ??= PlayerBlock.Of(me);
        answer.VipUp = Rise(notices.VipUp);
        answer.ObtainedResources.AddRange(new Goods(notices.Rewards).ToWire());
        answer.ObtainedCards.AddRange(notices.FoundCards.Select(card => card.ToWire()));
        answer.DialogMessages.AddRange(notices.Dialogs);
        notices.Clear();
    }

    /// <summary>
    /// Null means that no level was gained; an empty list still yields a level-up, just one without
    /// rewards.
    /// </summary>
    private static LevelUpData? Rise(List<Good>? rewards) => rewards is null ? null : new() { Rewards = new Goods(rewards).ToWire() };

    private static void FillTotals(Character me, BaseResponseOld answer)
    {
        answer.Now = Text(me.Now);
        answer.PlayerLevel = Text(me.Level);
        answer.PlayerExperience = Text(me.Profile.Experience);
        answer.PlayerExpToLevel = Text(me.Content.Progression.ExperienceToNext(me.Level));
        answer.PlayerEndurance = Text(me.Energy.Value);
        // The maximum sent is never below the value: with 120 energy and a maximum of 100, both go
        // out as 120.
        answer.PlayerMaxEndurance = Text(Math.Max(me.Energy.Value, me.Energy.Max));
        answer.PlayerEnduranceRecoveryTime = Text(me.Energy.SecondsToNext);
        answer.PlayerFatigue = Text(me.Mana.Value);
        answer.PlayerMaxFatigue = Text(Math.Max(me.Mana.Value, me.Mana.Max));
        answer.PlayerFatigueRecoveryTime = Text(me.Mana.SecondsToNext);
        answer.PlayerGold = Text(me.Amount(ItemKeys.Money));
        answer.PlayerPremiumMoney = Text(me.Amount(ItemKeys.Gems));
        answer.PlayerTickets = Text(me.Amount(ItemKeys.Ticket));
        answer.PlayerBaseRecruitmentSign = Text(me.Amount(ItemKeys.BaseSign));
        answer.PlayerSpecialRecruitmentSign = Text(me.Amount(ItemKeys.SpecialSign));
    }
}
