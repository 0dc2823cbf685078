using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimvale.PracticeServer;

/// <summary>The state that one transaction has touched. It is read on first use, and what has changed is written at the end.</summary>
internal sealed class Documents(Database database)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<(int Owner, Type Type), (object Value, string AsRead)> open = [];

    public T Get<T>(int owner) where T : class, new()
    {
        if (!open.TryGetValue((owner, typeof(T)), out var document))
        {
            var stored = database.Read(owner, typeof(T).Name);
            var value = stored is null ? new T() : JsonSerializer.Deserialize<T>(stored, Format)!;
            open[(owner, typeof(T))] = document = (value, stored ?? JsonSerializer.Serialize(value, Format));
        }

        return (T)document.Value;
    }

    public bool HasChanged<T>(int owner) =>
        open.TryGetValue((owner, typeof(T)), out var document) && JsonSerializer.Serialize(document.Value, Format) != document.AsRead;

    public void Save()
    {
        foreach (var ((owner, type), (value, asRead)) in open)
        {
            if (JsonSerializer.Serialize(value, Format) is var json && json != asRead)
            {
                database.Write(owner, type.Name, json);
            }
        }
    }
}
