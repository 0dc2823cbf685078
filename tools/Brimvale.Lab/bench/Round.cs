namespace Brimvale.Lab;

/// <summary>A veteran's round of the scenes that the city leads to.</summary>
internal static class Round
{
    /// <summary>The ways from the city to each of them.</summary>
    public static readonly Action<Driver>[] Ways =
    [
        game => game.EnterBarracks("Reserve"),
        game => game.EnterSummons(),
        game => game.Visit("Worlds"),
        game => game.EnterArenas(),
        game => game.EnterGuildHall(),
        game => game.EnterTourney(),
        game => game.Visit("Gallery"),
        game => game.Visit("Harbour"),
        game => game.EnterBoard(),
        game => game.Watch(BattleSteps.EveryStep()),
    ];

    /// <summary>Goes one of the ways and back to the city, which makes two scene changes, and calls back at both ends.</summary>
    public static void Walk(Driver game, Action<Driver> way, Action arrived)
    {
        way(game);
        game.Until(() => game.SceneName != "City").Settle().ClosePopups();
        arrived();
        GameController.Instance.LoadScene("City");
        game.Reaches("City").ClosePopups();
        arrived();
    }
}
