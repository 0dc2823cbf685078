using System.Text.Json.Nodes;

/// <summary>The analytics service. Reporting is fire-and-forget: it never fails, and nothing is read back.</summary>
public interface IAnalytics
{
    void ReportEvent(string name, JsonObject? values);

    void SetProfileName(string name);
}
