/// <summary>Asks which trip regions the server offers now. The list is never kept.</summary>
public static class TripRegions
{
    private const string Endpoint = "/api/TripShowRegions";

    /// <summary>Reports the regions, or none when the server refuses.</summary>
    public static void Fetch(Action<List<TripRegionData>> use) => IOManager.Instance.SendNewRequest(Endpoint, new SimpleData(), Reading(use));

    /// <summary>The same without the busy indicator.</summary>
    public static void FetchHidden(Action<List<TripRegionData>> use) => IOManager.Instance.SendHiddenRequest(Endpoint, new SimpleData(), Reading(use));

    private static Action<ShowTripRestonse> Reading(Action<List<TripRegionData>> use) => answer => use(answer.Succeeded ? answer.Regions : []);
}
