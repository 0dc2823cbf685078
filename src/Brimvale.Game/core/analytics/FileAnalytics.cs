using System.Text;
using System.Text.Json.Nodes;

/// <summary>Stands in for the analytics service: appends one line of JSON for each report to a local file, its owner's alone, and sends nothing.</summary>
public class FileAnalytics(string path) : IAnalytics
{
    private readonly DataFolder folder = new(Path.GetDirectoryName(Path.GetFullPath(path))!);

    public void ReportEvent(string name, JsonObject? values)
    {
        var line = new JsonObject { ["event"] = name };
        if (values is not null)
        {
            line["values"] = values.DeepClone();
        }

        Append(line);
    }

    public void SetProfileName(string name) => Append(new JsonObject { ["profileName"] = name });

    private void Append(JsonObject line)
    {
        line.Insert(0, "time", Stage.Current.Now);
        try
        {
            using var file = folder.OpenToAppend(Path.GetFileName(path));
            file.Write(Encoding.UTF8.GetBytes(line.ToJsonString() + "\n"));
        }
        catch (LinkedFileException)
        {
            // Told once, by the folder.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not record an analytics event: {error.Message}");
        }
    }
}
