using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>Steps for what an answer can bring along: rewards, found cards, dialogs and levels.</summary>
public static class NewsSteps
{
    /// <summary>Like <see cref="Driver.Arrange"/>, but the player is told of the change by the usual popups.</summary>
    public static Driver Announce(this Driver game, Action<Character> change)
    {
        game.Server.InWorld(world => change(world.Character(game.Player.playerId)));
        IOManager.Instance.UpdatePlayerState();
        return game.Settle();
    }
}
