/*
 * Finds the content records by their attribute and deserializes each from its file in the content
 * folder. Files lists the name and type pairs, and Read takes one such pair. Bad JSON and failed
 * reads both surface as a ContentException that names the file.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimvale.PracticeServer;

/// <summary>Reads content files strictly: a misspelt, doubled or missing key is a fault, never a silent default.</summary>
internal static class ContentReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Every record that a content file is read into, by file name.</summary>
    public static IReadOnlyList<(string Name, Type Type)> Files { get; } =
    [
        .. from type in typeof(ContentReader).Assembly.GetTypes()
           let name = type.GetCustomAttribute<ContentFileAttribute>()?.Name
           where name is not null
           orderby name
           select (name, type),
    ];

    /// <summary>
    /// Uses the naming policy of Options, so keys in fault messages match those in the JSON.
    /// </summary>
    public static string KeyOf(PropertyInfo property) => JsonNamingPolicy.CamelCase.ConvertName(property.Name);

    public static IContentFile Read(string folder, string name, Type type)
    {
        try
        {
            // A file holding just the JSON literal null deserializes to null; the exception thrown
            // for it is caught below and reported like other JSON faults.
            return JsonSerializer.Deserialize(File.ReadAllBytes(Path.Combine(folder, name)), type, Options) as IContentFile
                ?? throw new JsonException("the file is empty");
        }
        catch (JsonException error)
        {
            // Trimming turns a path such as $.items[2].gems into items[2].gems, the form that
            // ContentCheck uses for keys.
            throw new ContentException([$"{name}: {error.Path?.TrimStart('$', '.')}: {error.Message}"]);
        }
        catch (IOException error)
        {
            throw new ContentException([$"{name}: {error.Message}"]);
        }
    }
}
