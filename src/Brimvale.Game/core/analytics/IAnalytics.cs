using System.Text.Json.Nodes;

/// <summary>The analytics service. Reporting is fire-and-forget: it never fails, and nothing is read back.</summary>
public interface IAnalytics
{
    void ReportEvent(string name, JsonObject? values);

    void SetProfileName(string name);

    /// <summary>Sends the events that the service has buffered. One that writes each at once has nothing to do.</summary>
    void Flush() { }
}
