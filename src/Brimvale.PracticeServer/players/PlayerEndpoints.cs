/*
 * Answers two requests for the whole player, both from PlayerBlock.Whole.
 */
namespace Brimvale.PracticeServer;

/// <summary>The requests for the whole player.</summary>
internal static class PlayerEndpoints
{
    [Endpoint("api/GetPlayer")]
    private static EmptyResponse GetPlayer(Character me) => new() { Player = PlayerBlock.Whole(me) };

    [Endpoint("ShowPlayerData.do")]
    private static PlayerStatusResponse ShowPlayerData(Character me)
    {
        // One block goes out under both spellings, so the two cannot differ.
        var block = PlayerBlock.Whole(me);
        return new() { Player = block, player = block };
    }
}
