namespace Brimvale.PracticeServer;

/// <summary>The regions of the world.</summary>
internal static class RegionEndpoints
{
    [Endpoint("api/ShowRegions")]
    private static ShowRegionsResponse Show(Character me) => new() { Regions = [] };
}
