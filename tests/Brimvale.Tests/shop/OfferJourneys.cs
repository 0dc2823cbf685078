using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class OfferJourneys
{
    [Fact]
    public void Login_offers_welcome_back_a_player_of_an_earlier_day_once_and_are_paged_through()
    {
        using var server = PracticeHost.Start(ServerOptions.ForTests() with { LoginOffers = true });
        using var game = Driver.Start(Account.Veteran, server: server, greetings: true);
        Assert.IsNotType<PopupOfferInfo>(game.Settle().TopPopup);
        Assert.Empty(game.Player.AvailableLoginOffers);

        // Closed at once, the greeting still leaves every offer read: its arrows led to them all.
        server.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart(toCity: false).Reaches("City").Sees("Welcome Back").Tap("Close");
        Assert.Null(game.EnterWorld().Tap("home").Reaches("City").Settle().TopPopup);
        Assert.Null(game.OpenGallery().Tap("home").Reaches("City").Settle().TopPopup);
        Assert.Null(game.Restart(toCity: false).Reaches("City").Settle().TopPopup);

        server.Clock.Advance(TimeSpan.FromDays(1));
        var popup = game.Restart(toCity: false).Reaches("City").Sees("Welcome Back").Find<PopupOfferInfo>();
        Assert.False(game.CanTap("left") || popup.BuyButton.Active);
        game.Tap("right").Sees("The Carver's Best").Sees("120").Sees("You may also get");
        game.Tap("right").Sees("Training Day").Sees("70").DoesNotSee("You may also get");
        Assert.False(game.CanTap("right"));
        Assert.EndsWith("offer_dust", popup.Picture.Sprite!.Name);
        game.Tap("left").Tap("left").Sees("Welcome Back").DoesNotSee("You get").DoesNotSee("120").DoesNotSee("23H").Tap("Close");
    }

    [Fact]
    public void A_beginner_is_not_greeted()
    {
        using var server = PracticeHost.Start(ServerOptions.ForTests() with { LoginOffers = true });
        using var game = Driver.Start(Account.Beginner, server: server, greetings: true);
        server.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart(toCity: false).Reaches("City");

        Assert.IsNotType<PopupOfferInfo>(game.Settle().TopPopup);
        Assert.Equal([false, false, false], game.Player.AvailableLoginOffers.Select(offer => offer.isReaded));
    }

    [Fact]
    public void Nothing_stays_of_the_offer_before_and_its_late_picture_is_dropped()
    {
        using var game = Driver.Start(Account.Veteran);

        // This drops all bundles, so that each picture has to be fetched.
        GameController.graphics.GetManifest(Player.config.MainAssetBundlesLink, _ => { });
        game.Settle();
        var tiered = new ShopLotData { GraphicPart = "offer_war", TagLevel = 2, PurchaseID = "war", PriceInUSD = 5 };
        tiered.TagList = [.. new[] { 4, 1, 3 }.Select(level => new ShopLotData { OfferID = level, TagLevel = level })];

        var popup = game.Open<PopupOfferInfo>("PopupOfferInfo", it => it.PopulateWithInfo(new(tiered)));
        game.Sees("$5").Sees("Next levels of this offer");
        Assert.Equal(["Level 3", "Level 4"], game.All<OfferTierUI>().Select(row => row.nameText.Text));

        popup.PopulateWithInfo(new(new ShopLotData { GraphicPart = "offer_hoard" }));
        popup.PopulateWithLoginOffer(new(new LoginOfferData { Id = 9, GraphicPartName = "offer_war", Offer = new() { PriceInPremium = 77 } }));
        game.Settle().Sees("77").DoesNotSee("$5").DoesNotSee("Next levels of this offer");
        Assert.Empty(game.All<OfferTierUI>());
        Assert.EndsWith("offer_war", popup.Picture.Sprite!.Name);
    }

    [Theory]
    [InlineData("9002", 9002)]
    [InlineData(" ", null)]
    [InlineData("9005", null)]
    [InlineData("best", null)]
    public void The_tuner_hands_over_only_an_offer_that_it_asked_about(string picked, int? offer)
    {
        using var game = Driver.Offline("KitSample");
        var service = new ScriptedTuning(picked);
        game.Stage.Set<ITuningService>(service);
        Player.config.ReplacePromoOffers(StaticTables.Promos(GameContent.Shared));
        Player.config.promoOffers["levelUpBooster"].ForEach(lot => lot.IsInfinite = true);
        List<RuntimeOfferLot?> answers = [];

        GameController.Instance.tuner.AskOffer("unheard of", answers.Add);
        GameController.Instance.tuner.AskOffer("levelUpBooster", answers.Add);

        Assert.Equal(offer, Assert.Single(answers)?.OfferID);
        Assert.True(answers[0] is null or { count: 1, IsInfinite: false });
        Assert.Equal(["9001", "9002"], service.Asked);
        Assert.Equal((offer != null, 0, -1), (service.Used, service.Attributes["playerLevel"], service.Attributes["Gems"]));
    }

    [Fact]
    public void The_local_tuning_answers_on_a_later_frame()
    {
        using var game = Driver.Start(Account.Beginner);
        RuntimeOfferLot? picked = null;

        GameController.Instance.tuner.AskOffer("looseBooster", lot => picked = lot);
        Assert.Null(picked);
        game.Frames(2);

        Assert.Equal("Sweet Revenge", picked?.name);
    }

    private sealed class ScriptedTuning(string picked) : ITuningService
    {
        public List<string> Asked { get; } = [];

        public IReadOnlyDictionary<string, object> Attributes { get; private set; } = new Dictionary<string, object>();

        public bool Used { get; private set; }

        public void Initialize(string projectId)
        {
        }

        public void SetUserAttributes(IReadOnlyDictionary<string, object> attributes) => Attributes = attributes;

        public void Ask(IReadOnlyList<TuningQuestion> questions)
        {
            Asked.AddRange(questions[0].Alternatives.Select(alternative => alternative.Name));
            questions[0].Answered(new TuningAnswer(picked, () => Used = true));
        }
    }
}
