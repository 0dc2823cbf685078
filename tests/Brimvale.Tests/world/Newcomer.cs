/*
 * Plays the game by itself, one action at a time, until a goal is met. PlayUntil calls Act, which
 * answers whatever is on the screen, and then moves the server's clock on to match the player's
 * time. That time is the stage's own plus seconds added for reading and resting, and it also dates
 * the diary. A defeat is only noted when its popup is answered; the army is seen to once no arrow
 * or popup is in the way.
 */
using Brimvale_Main.Scripts.GUI;

namespace Brimvale.Tests;

/// <summary>
/// Plays from the first launch as a plain player would: follows the arrow, keeps to the road, drinks a bottle or else waits when
/// out of breath, and sees to the army only after a defeat. Nothing is granted; the diary tells when things happened.
/// </summary>
internal sealed class Newcomer(Driver game)
{
    // The driver is quicker than a person, who has to read each popup.
    private const double ReadingSeconds = 3, RestSeconds = 120;

    /// <summary>
    /// The first holds seconds the player would have spent but the stage did not run; the second is
    /// how much time the server's clock has been given so far.
    /// </summary>
    private double unplayed, serverTime;
    private bool beaten;

    public List<(double Minute, string What)> Diary { get; } = [];

    public double Minutes => (game.Stage.Time + unplayed) / 60;

    public double MinuteOf(string what) => Diary.First(entry => entry.What == what).Minute;

    public void PlayUntil(Func<bool> goal, double lastMinute)
    {
        // An open popup keeps the loop going even when the goal is met, so the caller gets a
        // screen with nothing on top.
        while (game.TopPopup != null || !goal())
        {
            Assert.True(Minutes < lastMinute, $"Still at level {game.Player.Level} after {lastMinute} minutes:\n{string.Join("\n", Diary)}");
            Act();
            // Only the difference is added. If the player's time was 13 seconds and is now 23, the
            // server moves on by 10.
            game.Server.Clock.Advance(TimeSpan.FromSeconds(Minutes * 60 - serverTime));
            serverTime = Minutes * 60;
        }
    }

    public Driver GoHome() => (game.SceneName == "City" ? game : game.Tap(game.CanTap("City") ? "City" : "home")).Reaches("City").GetOn();

    /// <summary>Fills the army's free slots from the stash, and evolves or raises each of its heroes a little.</summary>
    public void SeeToTheArmy()
    {
        var barracks = GoHome().EnterBarracks().Find<BarracksScene>();
        var slots = barracks.armyContent.editArmy.squadSlots;
        // Ends when no slot is free or Recruit finds nobody. Recruit skips types already in the
        // reserve, so each hero moved there is not offered again.
        while (slots.Values.FirstOrDefault(slot => slot.isEmpty) is { } free && Recruit() is { } type)
        {
            game.Tap("Stash").MoveToReserve(type.CardTypeId).GetOn().Tap("back").Enlist(type.CardTypeId, free.position).GetOn();
        }

        // The list of types is copied first, because the loop changes the cards it was taken from.
        foreach (var type in game.Player.defaultArmy.Cards.ConvertAll(card => card.CardTypeId))
        {
            var popup = game.OpenCard(type).Find<PopupFullCardInfo>();
            // Evolving is tried only where the card is ready for it and cannot be raised any
            // further as it is.
            if (popup.card.isReadyToEvolve && !game.CanTap(popup.UpgradeButton))
            {
                game.Tap("Evolution").Tap("Evolve").Sees("Evolved!").Until(() => game.CanTap(popup.UpgradeButton));
            }

            // Three tries at most for each hero, so one card does not use up everything the army
            // has.
            for (var levels = 0; levels < 3 && game.CanTap(popup.UpgradeButton); levels++)
            {
                if (game.Tap(popup.UpgradeButton).Tap(popup.Upgrade.PlusButton).CanTap(popup.Upgrade.UpgradeButton))
                {
                    game.Tap(popup.Upgrade.UpgradeButton).Wait(2);
                }
            }

            game.GetOn();
        }

        Note("Army " + string.Join(" ", game.Player.defaultArmy.Cards.Select(card => $"{card.CardTypeId}@{card.namedStats.BaseOf("LEVEL")}")));
        GoHome();
    }

    private CardType? Recruit() => game.Player.cardsInStash.Select(stack => stack.cardType!)
        .Where(type => type.Role == "HERO" && !game.Player.cardsInReserv.Exists(held => held.CardTypeId == type.CardTypeId))
        .MaxBy(type => type.Rarity);

    /// <summary>
    /// The minute is rounded to one decimal, so an entry at 5.04 still counts as minute 5.
    /// </summary>
    private void Note(string what) => Diary.Add((Math.Round(Minutes, 1), what));

    private void Act()
    {
        // The order decides what goes first: an arrow outside the search scene, then a popup, then
        // the army after a defeat, and travel only when none of these is left.
        if (game.SceneName != "SearchScene" && game.All<TutorArrow>().Count > 0)
        {
            game.FollowTutorial(() => unplayed += ReadingSeconds);
        }
        else if (game.TopPopup is { } popup)
        {
            Answer(popup);
        }
        else if (beaten)
        {
            // Cleared before the visit, so one defeat leads to one round of care for the army.
            beaten = false;
            SeeToTheArmy();
        }
        else
        {
            Travel();
        }
    }

    private void Answer(Popup popup)
    {
        unplayed += ReadingSeconds;
        switch (popup)
        {
            case PopupUseItem { Item.Amount: > 0 } bottle:
                Note("Drinks " + bottle.Item.type);
                game.Tap(bottle.UseButton);
                // Using the bottle already deals with the popup, so the general answer below is
                // skipped.
                return;
            case PopupUseItem bottle:
                Note("Waits for want of " + bottle.Item.type);
                // With no bottle left, two minutes are added to the player's time. The server gets
                // them when PlayUntil next moves its clock.
                unplayed += RestSeconds;
                break;
            case PopupFinishBattle result:
                beaten = result.armyButton.Active;
                Note(beaten ? "Defeat" : "Victory");
                break;
            case PopupFindCard:
                Note("Card");
                break;
            // The pattern fits this popup whether the icon is active or not; it only reads the
            // flag, which tells a new level from a VIP step.
            case PopupWithSkills { LevelIcon.Active: var isLevel }:
                Note(isLevel ? $"Level {game.Player.Level}" : "VIP");
                break;
        }

        game.AnswerPopup();
    }

    private void Travel()
    {
        switch (game.Stage.Scenes.Top)
        {
            case SearchScene search:
                game.Tap(search.searchButton);
                break;
            // The cases are tried from top to bottom: the map of all worlds first, then an
            // available final boss, and only then the last location. A boss below the location
            // case would not be reached while a location matched.
            case WorldsScene { allWorldsMap: { Active: true, lastAvailable: var furthest } }:
                Note($"Region {furthest!.world!.ID}");
                game.Wait(1).Tap(furthest);
                break;
            case WorldsScene { WorldMap.currentWorld.FinalBoss.Available: true }:
                game.TapFinalBoss().Tap("Fight");
                break;
            case WorldsScene { WorldMap.lastLocation.Location.ID: var last }:
                Note($"Location {last}");
                game.TapLocation(last).Tap("Search");
                break;
            default:
                game.EnterWorld();
                break;
        }
    }
}
