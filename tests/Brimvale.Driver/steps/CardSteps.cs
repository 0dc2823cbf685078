namespace Brimvale.Testing;

/// <summary>The ways to the gallery, to one card's popup and to the stacks that can be disenchanted.</summary>
public static class CardSteps
{
    public static Driver OpenGallery(this Driver game) => game.Visit("Gallery").Reaches("Gallery");

    /// <summary>Pages forward to a card type and taps it.</summary>
    public static Driver TapInGallery(this Driver game, int cardType)
    {
        while (!game.All<CardView>().Exists(view => view.card.CardTypeId == cardType))
        {
            game.Tap("right");
        }

        return game.Tap<CardView>(view => view.card.CardTypeId == cardType);
    }

    /// <summary>Goes to the barracks' reserve and taps the player's newest hero of a type.</summary>
    public static Driver OpenCard(this Driver game, int cardType)
    {
        var barracks = (game.SceneName == "BarracksScene" ? game : game.EnterBarracks()).Find<BarracksScene>();
        var newest = game.Tap(barracks.reserveTab).Player.cardsInReserv.Where(card => card.CardTypeId == cardType).Max(card => card.Id);
        var view = game.Find<CardFull_UI>(listed => listed.card.Id == newest);
        return game.ScrollTo(view).Tap(view);
    }

    public static Driver OpenDisenchanting(this Driver game) => game.EnterBarracks("Disenchant");

    public static RewardIconUI Stack(this Driver game, int cardType) =>
        game.Find<MassDisenchant>().FindAll<RewardIconUI>().Single(cell => cell.resource.cardType?.CardTypeId == cardType);

    public static Driver TapStack(this Driver game, int cardType) => game.Tap(game.Stack(cardType));
}
