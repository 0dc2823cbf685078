namespace Brimvale.PracticeServer;

/// <summary>The arenas.</summary>
internal static class ArenaEndpoints
{
    [Endpoint("api/ShowArenas")]
    private static ShowArenasResponse Show(Character me) => new();
}
