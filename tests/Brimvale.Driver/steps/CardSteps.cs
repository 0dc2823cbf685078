namespace Brimvale.Testing;

/// <summary>The ways to the gallery, to one card's popup and to the stacks that can be disenchanted.</summary>
public static class CardSteps
{
    public static Driver OpenGallery(this Driver game)
    {
        GameController.Instance.LoadScene("Gallery");
        return game.Reaches("Gallery");
    }

    /// <summary>Pages forward to a card type and taps it.</summary>
    public static Driver TapInGallery(this Driver game, int cardType)
    {
        while (!game.All<CardView>().Exists(view => view.card.CardTypeId == cardType))
        {
            game.Tap("right");
        }

        return game.Tap<CardView>(view => view.card.CardTypeId == cardType);
    }

    /// <summary>Opens the popup of the player's newest card of a type.</summary>
    public static Driver OpenCard(this Driver game, int cardType)
    {
        PopupFullCardInfo.Open(game.Player.cardsInReserv.Where(card => card.CardTypeId == cardType).MaxBy(card => card.Id)!);
        return game.Settle();
    }

    public static Driver OpenDisenchanting(this Driver game)
    {
        GameController.Instance.LoadScene("BarracksScene");
        return game.Reaches("BarracksScene").Tap(game.Find<BarracksScene>().disenchantTab);
    }

    public static RewardIconUI Stack(this Driver game, int cardType) =>
        game.Find<MassDisenchant>().FindAll<RewardIconUI>().Single(cell => cell.resource.cardType?.CardTypeId == cardType);

    public static Driver TapStack(this Driver game, int cardType) => game.Tap(game.Stack(cardType));
}
