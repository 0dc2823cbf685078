/*
 * Checks what becomes of a request between the game and the server: its form on the wire, and what
 * a failed, malformed or refused one does to the loader, the popups and the caller. Most tests
 * plant a fault for one endpoint, send through IOManager and gather the callbacks in a list or a
 * counter, so that a missing call shows as well as a repeated one. Settle lets the work under way
 * finish before a test claims that something did not happen. The last test uses no server and
 * steps a bare Stage by hand to check coroutine groups.
 */
using Brimvale_Main.Scripts.GUI;

namespace Brimvale.Tests.Net;

public class RequestTests
{
    [Fact]
    public void With_the_server_down_Reconnect_tries_again_and_the_action_is_done_once()
    {
        using var game = Driver.Start(Account.New).DownloadsAndPicksAHero();
        game.Server.Faults.Down = true;
        game.GivesTheName("Thea").Sees(IOManager.CannotConnect).Tap("Reconnect").Sees(IOManager.CannotConnect);
        game.Server.Faults.Down = false;
        // Drops the two failed attempts, so that the single login below is the one made by the
        // last Reconnect. The event is not cleared and must still be there only once after all
        // three attempts.
        game.Server.Requests.Clear();
        game.Tap("Reconnect").Reaches("City");
        Assert.Single(game.Server.Requests.To("api/Login"));
        Assert.Single(game.Machine.Events, it => it.Name == "LoginWithName Thea");
    }

    [Fact]
    public void A_retry_after_status_404_closes_the_loading_popup_and_calls_back_once()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Open<PopupLoading>("PopupLoading");
        game.Server.Faults.Status("api/GetPlayer", 404);
        var heard = new List<bool>();
        IOManager.Instance.UpdatePlayerState(heard.Add);
        // Checked before anything has settled: the loader appears with the sending, not with the
        // answer.
        Assert.Single(game.All<Loader>());

        game.Sees(IOManager.CannotConnect);
        // The failure is not passed to the caller, who hears only of the retry that succeeds.
        Assert.Empty(heard);
        game.Tap("Reconnect");
        Assert.Equal([true], heard);
        Assert.Null(game.TopPopup);
        Assert.Empty(game.All<Loader>());
    }

    [Fact]
    public void A_failed_transfer_under_a_notice_offers_Reconnect_once_the_notice_has_closed()
    {
        using var game = Driver.Start(Account.Beginner);
        var city = game.Find<CityScene>();
        city.ShowNotice("Hail!");
        game.Sees("Hail!").Server.Faults.Status("api/GetPlayer", 404);
        var heard = new List<bool>();
        IOManager.Instance.UpdatePlayerState(heard.Add);

        // While the notice is open the failure stays hidden, yet it is not lost: it appears once
        // the notice is closed, and the request can still be completed.
        game.Settle().DoesNotSee(IOManager.CannotConnect).Tap("OK").Sees(IOManager.CannotConnect).Tap("Reconnect");
        Assert.Equal([true], heard);
        Assert.Null(game.TopPopup);

        // Any other second notice is still dropped.
        city.ShowNotice("Once");
        city.ShowNotice("Twice");
        game.Sees("Once").Tap("OK").Settle().DoesNotSee("Twice");
        Assert.Null(game.TopPopup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Status_503_and_an_expired_login_both_lead_to_a_new_login(bool expired)
    {
        using var game = Driver.Start(Account.Beginner);
        var before = game.Player.SessionId;
        if (expired)
        {
            game.Server.ExpireLogins();
        }
        else
        {
            game.Server.Faults.Status("api/GetPlayer", 503);
        }

        var heard = new List<bool>();
        IOManager.Instance.UpdatePlayerState(heard.Add);

        // The city was already there before the fault, so the test waits for another login
        // identifier first; reaching the city alone would prove nothing.
        game.Sees(expired ? "Reconnect" : "Something went wrong...").Tap("Reconnect").Until(() => game.Player.SessionId != before).Reaches("City");
        // An expired login reaches the caller as one failure, while status 503 never calls back.
        Assert.Equal(expired ? [false] : [], heard);
    }

    [Fact]
    public void A_request_goes_to_the_endpoint_as_written_with_the_login_identifier_and_its_type()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Server.Requests.Clear();
        var accepted = new List<bool>();
        IOManager.Instance.SendHiddenRequest<EmptyResponse>("/api/GetPlayer", new SimpleData(), answer => accepted.Add(answer.Succeeded));
        Assert.Empty(game.All<Loader>());
        var sent = Assert.Single(game.Settle().Server.Requests);
        // The endpoint's leading slash is kept and not merged with the one before it, hence the
        // double slash.
        Assert.Equal("/Duskmere//api/GetPlayer", sent.SentPath);
        Assert.Equal($$"""{"sessionID":"{{game.Player.SessionId}}","$type":"SimpleData"}""", sent.Json);

        IOManager.Instance.SendHiddenRequest<EmptyResponse>("api/GetPlayer", new SimpleData(), answer => accepted.Add(answer.Succeeded), true);
        game.Settle();
        // A hidden request hands its caller an unsuccessful answer too, here the second one.
        Assert.Equal([true, false], accepted);
    }

    /// <summary>
    /// The samples range from text that is no JSON to numbers written in a form that is not
    /// accepted, such as "1e3", " 9 " or "+9". In the fifth the level is good and only the gold is
    /// bad, so a level still at 1 shows that nothing is applied from an answer that fails in part.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"Success":true}""")]
    [InlineData("""{"Success":"maybe"}""")]
    [InlineData("""{"Success":"true","PlayerLevel":"9","PlayerGold":"1e3"}""")]
    [InlineData("""{"Success":"true","PlayerLevel":" 9 "}""")]
    [InlineData("""{"Success":"true","PlayerLevel":"+9"}""")]
    public void A_malformed_answer_changes_nothing_and_reaches_nobody(string answer)
    {
        using var game = Driver.Start(Account.Beginner);
        game.Server.Faults.Answer("Probe.do", answer);
        IOManager.Instance.SendNewRequest<EmptyResponseOld>("Probe.do", new SimpleData(), _ => Assert.Fail("The callback ran."));
        Assert.Empty(game.Settle().All<Loader>());
        Assert.Equal(1, game.Player.Level);
        Assert.Contains(game.LogLines, line => line.Contains("malformed"));
    }

    /// <summary>
    /// Unlike the malformed samples, these must reach the callback, and an empty number must leave
    /// the old value alone and not set it to zero.
    /// </summary>
    [Theory]
    [InlineData("""{"Success":"true","PlayerLevel":""}""")]
    [InlineData("""{"Success":"true","PlayerGold":"","PlayerExperience":"","PlayerExpToLevel":""}""")]
    [InlineData("""{"Success":"true","ObtainedRewards":[{"Type":"Money"},{"Type":"Card","CardTypeID":"","Count":""}]}""")]
    public void An_empty_text_in_place_of_a_number_is_read_as_not_sent(string answer)
    {
        using var game = Driver.Start(Account.Beginner);
        var (gold, experience) = (game.Player.AmountOf("Money"), game.Player.namedStats.ValueOf("EXPERIENCE"));
        game.Server.Faults.Answer("Probe.do", answer);
        var reached = 0;
        IOManager.Instance.SendNewRequest<EmptyResponseOld>("Probe.do", new SimpleData(), _ => reached++);
        game.Settle();
        Assert.Equal((1, 1, gold, experience), (reached, game.Player.Level, game.Player.AmountOf("Money"), game.Player.namedStats.ValueOf("EXPERIENCE")));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("malformed"));
    }

    [Fact]
    public void A_group_ends_with_its_last_member_however_that_ends()
    {
        // The sink swallows the log, as one of the routines fails on purpose.
        using var stage = new Stage { LogSink = _ => { } };
        var (owner, doomed) = (stage.Persistent.Add(new Node()), stage.Persistent.Add(new Node()));
        var done = false;
        // This member of the group runs on another node and would last nine seconds. After four
        // steps the two members given to RunGroup have ended, one of them by an exception, so only
        // this one still holds the group open.
        Pause(9).ParallelCoroutinesGroup(doomed, "loads");
        owner.StartRoutine(CoroutineExtension.RunGroup([Pause(1), Pause(2, fails: true)], owner, "loads", ended => done = ended));
        for (var second = 0; second < 4; second++)
        {
            stage.Step(1);
        }

        Assert.False(done);

        // Destroying the node ends its routine at about four seconds, well before the nine, and
        // the group has to notice that in the next step.
        doomed.Destroy();
        stage.Step(1);
        Assert.True(done);

        static Routine Pause(int seconds, bool fails = false)
        {
            yield return Wait.Seconds(seconds);
            if (fails)
            {
                throw new InvalidOperationException();
            }
        }
    }
}
