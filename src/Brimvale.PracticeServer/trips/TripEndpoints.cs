namespace Brimvale.PracticeServer;

/// <summary>The regions of the trips.</summary>
internal static class TripEndpoints
{
    [Endpoint("api/TripShowRegions")]
    private static ShowTripRestonse Show(Character me) => new();
}
