/*
 * Feeds prepared server answers through the game's own request path and checks what they do to the
 * player, the popups and the scene. Receive plants the answer, sends a probe request and waits
 * until the game has settled, so the asserts after it see the final state. CloseEach then walks
 * through the popups that are queued. The tests cover both the newer envelope and the older one,
 * which carries numbers as strings and brings totals beside its rewards.
 */
namespace Brimvale.Tests.Net;

public sealed class AnswerHandlingTests : IDisposable
{
    private readonly Driver game = Driver.Start(Account.Veteran);

    /// <summary>
    /// Looked up again at each use, because an answer can replace the stash and a kept reference
    /// would then show the old amount.
    /// </summary>
    private ResourceRuntime Stack => game.Player.cardsInStash[0];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The error text comes first, then the detail, which may be a known code with a text of its
    /// own. SESSION_EXPIRED makes the player leave when it is the detail, but not when it is the
    /// code beside another detail.
    /// </summary>
    [Theory]
    [InlineData("<b>No</b> entry", "ARENA_NOT_ACCESS", null, "<b>No</b> entry", true)]
    [InlineData("Too poor", "OTHER", "ignored", "Too poor", false)]
    [InlineData("", "SESSION_EXPIRED", "Odd detail", "Odd detail", false)]
    [InlineData(null, null, "SESSION_EXPIRED", "Your login has expired.", true)]
    [InlineData(null, null, "NEED_DRINK_BOTTLE", null, false)]
    [InlineData(null, null, null, null, false)]
    public void A_refusal_shows_its_popup_and_is_applied_all_the_same(string? error, string? code, string? detail, string? shown, bool leaves)
    {
        // Held from before the answer: the player ends in the City either way, so only the old
        // scene's destruction tells whether it was loaded anew.
        var scene = GameController.Instance.scene;
        Receive(new EmptyResponse
        {
            Success = "false",
            Error = error,
            ErrorCode = code,
            error = detail == null ? null : new() { error = detail },
            Player = new() { Stats = [IncomingStat.Of("PROBE", 7)] },
        });
        // The stats that come with a refusal are applied too.
        Assert.Equal(7, game.Player.namedStats.ValueOf("PROBE"));
        // Without a popup the cast gives null, which matches the cases that show nothing. The bold
        // marks of the first case stay in the plain text, so the server's words are not read as
        // markup.
        Assert.Equal(shown, (game.TopPopup as PopupOneButton)?.Message.PlainText);
        if (shown != null)
        {
            game.Tap("OK").Reaches("City");
        }

        Assert.Equal(leaves, scene.IsDestroyed);
    }

    [Fact]
    public void Card_rewards_reach_the_stash_once_whether_or_not_it_comes_with_them()
    {
        var (type, held) = (Stack.cardType!.CardTypeId, Stack.Amount);
        // The check inside the callback shows that the rewards are in the stash before the caller
        // hears of the answer.
        Receive(new EmptyResponse { ObtainedResources = [ResourceData.Card(type, 2)] }, () => Assert.Equal(held + 2, Stack.Amount));
        Assert.IsType<PopupReward>(game.TopPopup);

        // The second popup is dropped, but not its rewards.
        Receive(new EmptyResponse { ObtainedResources = [ResourceData.Card(type, 1)] });
        Assert.Equal(held + 3, Stack.Amount);

        // A stash that comes along is already the total: the result is 50, not 54.
        var rebuilt = new PlayerServerData { Stash = [new() { TypeID = type, Amount = IncomingStat.Of("Amount", 50) }] };
        Receive(new EmptyResponse { ObtainedResources = [ResourceData.Card(type, 4)], Player = rebuilt });
        Assert.Equal(50, Stack.Amount);
    }

    [Fact]
    public void The_older_envelopes_totals_include_its_rewards()
    {
        var (gems, copies) = (game.Player.gemsAmount, Stack.Amount);
        // With both removed, the answer has to create them, limits included.
        game.Player.namedResources.Remove("Ticket");
        game.Player.namedStats.Remove("UPGRADE_POINTS");
        Receive(new EmptyResponseOld
        {
            ObtainedRewards =
            [
                new() { Type = "Money", Count = "100" },
                new() { Type = Player.Gems, Count = "3" },
                new() { Type = "Unheard of", Count = "4" },
                new() { Type = "Card", Count = "2", CardTypeID = $"{Stack.cardType!.CardTypeId}" },
            ],
            PlayerGold = "1100",
            PlayerTickets = "5",
            PlayerEndurance = "900",
            PlayerMaxEndurance = "950",
            AvaliableUpgradePoints = "7",
        });

        var me = game.Player;
        // The gold total of 1100 replaces the amount and is not raised by the reward of 100. Gems,
        // the unknown resource and the card come without a total, so their rewards are added.
        Assert.Equal((1100, gems + 3, 4, copies + 2), (me.AmountOf("Money"), me.gemsAmount, me.AmountOf("Unheard of"), Stack.Amount));
        Assert.Equal((5, 0), (me.AmountOf("Ticket"), me.GetResource("Ticket")!.AmountStat!.minValue));
        Assert.Equal((900, 950), (me.namedStats.ValueOf("ENDURANCE"), me.namedStats["ENDURANCE"].maxValue));
        // Upgrade points have no maximum in the answer, so the new stat gets the largest int.
        Assert.Equal((7, int.MaxValue), (me.namedStats.ValueOf("UPGRADE_POINTS"), me.namedStats["UPGRADE_POINTS"].maxValue));
    }

    [Fact]
    public void Rewards_found_cards_dialogs_and_level_ups_show_one_after_another()
    {
        Receive(new EmptyResponse
        {
            ObtainedResources = [ResourceData.Of("Money", 5)],
            ObtainedCards = [ResourceData.Card(4), ResourceData.Card(9999), ResourceData.Card(5)],
            DialogMessages = [Says("HidenMessage"), Says("Well fought.")],
            LevelUp = new() { Rewards = [ResourceData.Of("Money", 1)] },
            VipUp = new(),
        });
        // Two entries are missing on purpose: card 9999 is passed over, and so is the dialog with
        // the hidden marker. The VIP rise brings no rewards and counts 0.
        Assert.Equal(["PopupReward", "card 4", "card 5", "PopupDialog", "level with 1", "VIP with 0"], CloseEach());
        // The VIP rise in the same answer adds no LevelUp event of its own.
        Assert.Single(game.Machine.Events, it => it.Name == "LevelUp");
    }

    [Fact]
    public void An_older_level_up_shows_twice_and_closing_it_fetches_the_player()
    {
        Receive(new EmptyResponseOld { Action = "showLevelup", LevelupRewards = [new() { Type = "Money", Count = "1" }] });
        // Cleared so that the count below holds just what closing the popup sends.
        game.Server.Requests.Clear();
        game.Find<PopupWithSkills>().CloseButton.Click();
        Assert.Single(game.Settle().Server.Requests.To("api/GetPlayer"));
        // The first popup is closed by now, so this is the second showing. Other popups may be in
        // the queue and are filtered out.
        Assert.Equal(["level with 1"], CloseEach().Where(shown => shown.StartsWith("level", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_envelope_offers_the_bottle_that_its_action_names()
    {
        Receive(new EmptyResponse { Action = "ShowFatgueBottleDrink" });
        Assert.Equal("Fatigue bottle", game.Sees("You have not enough Mana.").Find<PopupUseItem>().Item!.type);
        // Closed first, so that the next search cannot find the fatigue popup again.
        game.ClosePopups();
        Receive(new EmptyResponseOld { Action = "showEnduranceBottleDrink" });
        Assert.Equal("Endurance bottle", game.Sees("Not enough Energy.").Find<PopupUseItem>().Item!.type);
    }

    [Fact]
    public void A_demanded_fight_is_against_the_defender_and_never_follows_a_battle_record()
    {
        var starter = GameController.Instance.BattleStarter;
        var before = starter.CurrentBattle;
        // A battle record names a boss as well, but must leave the current battle the same object.
        Receive(new BattleData { Boss = new() { ID = 8 } });
        Assert.Same(before, starter.CurrentBattle);

        // Both opponents are given, and the defender is the one that is fought.
        Receive(new EmptyResponse { Defender = new() { ID = 3, Type = "D" }, Boss = new() { ID = 8 } });
        Assert.Equal((3, "D"), (starter.CurrentBattle!.Request!.enemyID, starter.CurrentBattle.Request.enemyType));
    }

    [Fact]
    public void A_boss_marker_starts_the_first_available_boss_without_a_popup()
    {
        game.Player.AvailableBosses = [new(new BossData { ID = 7 }), new(new BossData { ID = 8, Available = true })];
        // The start is refused, so no battle follows; what counts is the request that was sent.
        game.Server.Faults.Answer("api/StartBattleBoss", new BattleData { Success = "false" });
        Receive(new EmptyResponse { DialogMessages = [Says("CheckBoss HidenMessage")] });
        // Boss 7 comes first but is not marked available, so 8 is chosen.
        Assert.Equal(8, Assert.Single(game.Server.Requests.To("api/StartBattleBoss")).Body<BattleRequest>().enemyID);
        Assert.Empty(game.All<PopupDialog>());
    }

    [Fact]
    public void A_tutorial_marker_without_a_card_still_starts_its_tutorial()
    {
        var scene = GameController.Instance.scene;
        Receive(new EmptyResponse { DialogMessages = [Says("TutorDust")] });
        // The City is both the start and the goal here, so the check on the old scene below proves
        // that it was loaded again.
        game.Tap(game.Find<PopupDialog>().SinglButton).Reaches("City");
        Assert.True(scene.IsDestroyed);
    }

    private static DialogMessage Says(string text) => new() { Image = "noimage", Text = new() { ["FR"] = text } };

    /// <summary>
    /// The answer is planted before the request goes out. An empty Success becomes "true", so a
    /// test has to write "false" to get a refusal. The wait ends when the callback has run, which
    /// therefore has to happen for refusals as well; settling afterwards lets popups and scene
    /// changes finish.
    /// </summary>
    private void Receive<T>(T answer, Action? inCallback = null) where T : BaseResponse
    {
        var heard = false;
        answer.Success = answer.Success == "" ? "true" : answer.Success;
        game.Server.Faults.Answer("Probe.do", answer);
        IOManager.Instance.SendNewRequest<T>("Probe.do", new SimpleData(), _ =>
        {
            heard = true;
            inCallback?.Invoke();
        });
        game.Until(() => heard).Settle();
    }

    /// <summary>
    /// Describes the top popup before closing it, then settles so that the next in the queue can
    /// open. It ends when none is left, so it relies on Close really removing the popup. The list
    /// is in the order of showing.
    /// </summary>
    private List<string> CloseEach()
    {
        var shown = new List<string>();
        while (game.TopPopup is { } popup)
        {
            shown.Add(popup switch
            {
                PopupFindCard found => $"card {found.card!.CardTypeId}",
                PopupWithSkills skills => $"{(skills.VipIcon.Active ? "VIP" : "level")} with {skills.LevelupRewards.Count}",
                _ => popup.GetType().Name,
            });
            popup.Close();
            game.Settle();
        }

        return shown;
    }
}
