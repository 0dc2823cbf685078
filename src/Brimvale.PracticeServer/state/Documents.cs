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

    // The kinds of state by the names under which they are stored. A name that two classes share cannot be checked ahead.
    private static readonly Dictionary<string, Type> Kinds =
        (from type in typeof(Documents).Assembly.GetTypes()
         where type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && type.GetConstructor(Type.EmptyTypes) is not null
         group type by type.Name into named
         where named.Count() == 1
         select named.Single()).ToDictionary(type => type.Name);

    private readonly Dictionary<(int Owner, Type Type), (object Value, string AsRead)> open = [];

    /// <exception cref="DamagedDocument">The stored document cannot be read as a <typeparamref name="T"/>.</exception>
    public T Get<T>(int owner) where T : class, new()
    {
        if (!open.TryGetValue((owner, typeof(T)), out var document))
        {
            var stored = database.Read(owner, typeof(T).Name);
            var value = stored is null ? new T() : (T)Parse(owner, typeof(T).Name, typeof(T), stored);
            open[(owner, typeof(T))] = document = (value, stored ?? JsonSerializer.Serialize(value, Format));
        }

        return (T)document.Value;
    }

    /// <summary>Reads every stored document of a known kind, hands each to <paramref name="read"/>, and gives those that cannot be read.</summary>
    public List<DamagedDocument> Check(Action<int, object> read)
    {
        var damaged = new List<DamagedDocument>();
        foreach (var (owner, kind, json) in database.All())
        {
            try
            {
                if (Kinds.TryGetValue(kind, out var type))
                {
                    read(owner, Parse(owner, kind, type, json));
                }
            }
            catch (DamagedDocument damage)
            {
                damaged.Add(damage);
            }
        }

        return damaged;
    }

    public bool HasChanged<T>(int owner) =>
        open.TryGetValue((owner, typeof(T)), out var document) && JsonSerializer.Serialize(document.Value, Format) != document.AsRead;

    /// <summary>Stores a document's text as it stands, for a test that damages a world.</summary>
    public void Overwrite(int owner, string kind, string json) => database.Write(owner, kind, json);

    private static object Parse(int owner, string kind, Type type, string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Format) ?? throw new DamagedDocument(owner, kind, "it is empty");
        }
        catch (JsonException e)
        {
            throw new DamagedDocument(owner, kind, WireJson.ProblemOf(e));
        }
    }

    /// <summary>Writes what has changed, and gives it.</summary>
    public List<(int Owner, object Value)> Save()
    {
        var written = new List<(int, object)>();
        foreach (var ((owner, type), (value, asRead)) in open)
        {
            if (JsonSerializer.Serialize(value, Format) is var json && json != asRead)
            {
                database.Write(owner, type.Name, json);
                written.Add((owner, value));
            }
        }

        return written;
    }
}
