/*
 * Pictures popups, a scene and loose widgets in four tours, each with its own game. Where play can
 * lead to a popup the tour taps its way there; elsewhere it opens the popup or builds the widgets
 * itself and fills them with sample data. Studio.Take hands the game back after writing the
 * picture, so taps chained behind a shot set up the next one.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

internal static class WidgetShots
{
    [Shots("PopupInventory", "PopupOpenBox", "PopupReward", "PopupUseItem")]
    public static void Items(Studio studio)
    {
        using var game = studio.Start(arrange: me => me.SetAmount(ItemKeys.Gems, 3));
        game.Tap("Inventory");
        // The box is chosen after the first picture is written, so the choice shows only in
        // "PopupInventory-chosen".
        studio.Take(game, "PopupInventory").Tap<UI_ResourceIcon>(icon => icon.resource.type == "box_wood");
        studio.Take(game, "PopupInventory-chosen").Tap("Open").Tap("PlusButton").Tap("PlusButton");
        studio.Take(game, "PopupOpenBox").Tap("OkButton").Wait(1);
        studio.Take(game, "PopupReward").Tap<UI_ResourceIcon>();
        studio.Take(game, "PopupUseItem").ClosePopups();

        // The bottle is built here rather than looked up in the player's goods, so this shot does
        // not depend on what the account holds.
        var bottle = new ResourceRuntime(ItemKeys.ManaBottle, 0, 0, int.MaxValue, true);
        game.Open<PopupUseItem>("PopupUseItem", popup =>
        {
            popup.PopulateWithInfo(bottle, bottle.description, "", UseItemTypes.BUY_AND_USE);
            popup.Timer.PopulateWithInfo(new TimerRuntime(1500, "sample"));
        });
        studio.Take(game.Wait(1), "PopupUseItem-dear");
    }

    [Shots("PopupDialog", "PopupWithSkills")]
    public static void News(Studio studio)
    {
        using var game = studio.Start(Account.Beginner);
        // The order here is the order of the shots below: a message with goods, one without, the
        // level gained, then the VIP points. Moving a line would put the wrong popup under a name.
        game.Announce(me =>
        {
            me.Say("sif", me.Content.Cards[1].Description, Goods.Of(ItemKeys.Money, 2500) + Goods.OfCard(4));
            me.Say("ketil", me.Content.Cards[2].Description);
            // Asks the progression for what the present level needs, so the gain still fits if the
            // experience table changes.
            me.GainExperience(me.Content.Progression.ExperienceToNext(me.Level));
            me.Grant(ItemKeys.Vip, me.Content.Vips.All[1].Points);
        });
        studio.Take(game, "PopupDialog").Tap("Continue");
        studio.Take(game, "PopupDialog-plain").Tap("Continue").Wait(1);
        studio.Take(game, "PopupWithSkills").Tap("OK").Wait(1);
        studio.Take(game, "PopupWithSkills-vip");
    }

    [Shots("TestScene")]
    public static void Developer(Studio studio)
    {
        using var game = studio.Start();
        // Goes to the scene through the shared GameController instead of a tap, so the game must
        // be started first.
        GameController.Instance.LoadScene("TestScene");
        studio.Take(game.Reaches("TestScene").ClosePopups().Tap("right"), "TestScene");
    }

    /// <summary>
    /// Names no scene or popup, as the widgets are laid out on the canvas of whichever scene is
    /// current.
    /// </summary>
    [Shots]
    public static void Gallery(Studio studio)
    {
        using var game = studio.Start();
        var player = game.Player;
        // Needs an account with at least one card in the stash; an empty one would throw here.
        var card = player.cardsInStash[0];
        // The widgets caught with "out" are filled or tapped further down, once the sheet is on
        // the canvas.
        var sheet = GameController.Instance.scene.canvas.Add(new Box(Theme.Window, Kit.Column(
            new PlayerHeader(showsVip: true),
            new TabController(
                (new TabWithIcon("Inventory", "bag").With(tab => tab.bowerWithCounter.UpdateBower(3)), Kit.Well(new RewardList().As(out var rewards))),
                (new TabWithIcon("Level", "star").With(tab => tab.alarmer.Active = true), Kit.Stack()),
                (new TabWithIcon("Mana", "drop"), Kit.Stack())).Margin(40, 0),
            Kit.Column(
                TabController.Linked("Energy", "Mana", "Level"),
                UI_ResourceIcon.WithBar().With(row => row.PopulateWithInfo(player.GetResource(ItemKeys.TripEnergy)!, showMaxValue: true)),
                new ItemWithCounter(showsCost: true).With(picker => picker.PopulateData(card)),
                new SwitchBar().As(out var switches),
                Kit.Row(
                    new Pages(1, 10) { currentValue = 3 },
                    new ButtonWithBower(Kit.Knob("mail", () => { })).With(mail => mail.UpdateBower(12)),
                    TimerUI.Pill().With(timer => timer.PopulateWithInfo(new TimerRuntime(9000, "sample"))),
                    new SlotContainer(160, 160)).Spread(),
                Kit.Row(
                    new ButtonWithPrice().With(button => button.PopulateWithInfo(ItemKeys.Gems, 40, 60)),
                    new ButtonWithPrice().With(button => button.PopulateWithInfo(ItemKeys.Money, 0)),
                    IndicatingBar.Inline().OfResource(ItemKeys.Money).Long()).Spread()).Margin(40, 0)),
            new SideBar(Kit.EmptyState("Nothing here yet")).As(out var sideBar)).Solid());
        // Shows at most four cards and six resources; with two cards and three resources above
        // zero it would show five rewards.
        rewards.Show([.. player.cardsInStash.Take(4), .. player.namedResources.Values.Where(item => item.Amount > 0).Take(6)]);
        // Relies on the list just shown having at least one icon to find.
        rewards.Find<RewardIconUI>(includeInactive: true)!.SetHighlightingEnabled(true);
        // The flag is true for buttons 4 and 5 only, so both kinds appear in one bar.
        Enumerable.Range(1, 5).ToList().ForEach(number => switches.AddButton($"{number}", number > 3, () => { }));
        switches.SetActiveIndex(0);
        // The side bar is opened after this picture, leaving its open state to the next.
        studio.Take(game.Wait(1), "Widgets").Tap(sideBar.openButton).Wait(1);
        studio.Take(game, "Widgets-side-bar");
        sheet.Destroy();
    }
}
