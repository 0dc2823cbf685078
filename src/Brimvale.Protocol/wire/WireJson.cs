using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

/// <summary>
/// The JSON of bodies, answers, chat lines and local files. Keys are case-sensitive field names; unknown keys, "$type" among them,
/// are ignored; a value of the wrong kind makes the whole text malformed. A null never reaches a member, a list or a map that is
/// not declared to hold one, so readers need no checks beyond those the compiler asks for.
/// </summary>
public static class WireJson
{
    /// <summary>The longest text that is read, in characters.</summary>
    public const int MaxLength = 16 * 1024 * 1024;

    public const int MaxDepth = 32;

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        MaxDepth = MaxDepth,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepNullsOut } },
    };

    /// <summary>A request body or a local file: every member, nulls included, and "$type" last.</summary>
    public static string Write(object value, bool indented = false) => WireWriter.Write(value, typed: true, indented);

    /// <summary>A chat line, an answer or an analytics event: without "$type" and without members that are null.</summary>
    public static string WritePlain(object value, bool indented = false) => WireWriter.Write(value, typed: false, indented);

    /// <summary>Reads a text into a new record; the JSON text "null" gives null.</summary>
    /// <exception cref="JsonException">The text is malformed, or an envelope's "Success" is neither "true" nor "false".</exception>
    public static T? Read<T>(string json) where T : class => (T?)Read(json, typeof(T));

    /// <inheritdoc cref="Read{T}(string)"/>
    public static object? Read(string json, Type type)
    {
        if (json.Length > MaxLength)
        {
            throw new JsonException("The text is too long.");
        }

        // Given characters, the serializer would leave a pooled buffer of up to a megabyte on every thread that has read an answer.
        return Checked(JsonSerializer.Deserialize(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')), type, Reading));
    }

    /// <summary>Reads an answer as it arrived, in UTF-8, without making a text of it first, so that a large one leaves no copies of itself behind.</summary>
    /// <inheritdoc cref="Read{T}(string)"/>
    public static T? Read<T>(ReadOnlySpan<byte> utf8) where T : class
    {
        // Malformed bytes are read as the text that they decode to, with their replacement characters.
        if (!Utf8.IsValid(utf8) || (utf8.Length > MaxLength && Encoding.UTF8.GetCharCount(utf8) > MaxLength))
        {
            return Read<T>(Encoding.UTF8.GetString(utf8));
        }

        while (utf8.StartsWith(Bom))
        {
            utf8 = utf8[Bom.Length..];
        }

        return (T?)Checked(JsonSerializer.Deserialize(utf8, typeof(T), Reading));
    }

    private static object? Checked(object? value) => value is BaseResponse answer && WireNumber.Bool(answer.Success) == null
        ? throw new JsonException("\"Success\" is neither \"true\" nor \"false\".")
        : value;

    /// <summary>Reads without throwing. The problem names a place in the text and never quotes a value, so it may be logged.</summary>
    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? value, out string problem) where T : class
    {
        try
        {
            value = Read<T>(json);
            problem = value is null ? "The text holds no value." : "";
        }
        catch (JsonException e)
        {
            value = null;
            problem = ProblemOf(e);
        }

        return value is not null;
    }

    /// <summary>Why a text could not be read, in words that quote none of its values.</summary>
    public static string ProblemOf(JsonException error) => error.Path is null ? error.Message : $"Malformed JSON at {error.Path}.";

    /// <summary>A deep copy, made by writing and reading.</summary>
    public static T Copy<T>(T value) where T : class => (T)JsonSerializer.Deserialize(WritePlain(value), value.GetType(), Reading)!;

    private static void KeepNullsOut(JsonTypeInfo type)
    {
        if (type.Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary)
        {
            if (type.ElementType is { IsValueType: false } && !type.Type.IsArray)
            {
                type.OnDeserialized = DropNullEntries;
            }

            return;
        }

        foreach (var member in type.Properties)
        {
            if (member is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
            {
                member.Set = (target, value) =>
                {
                    if (value is not null)
                    {
                        set(target, value);
                    }
                };
            }
        }
    }

    private static void DropNullEntries(object collection)
    {
        if (collection is IDictionary map)
        {
            map.Keys.Cast<object>().Where(key => map[key] is null).ToList().ForEach(map.Remove);
        }
        else if (collection is IList list && list.Contains(null))
        {
            var kept = list.OfType<object>().ToList();
            list.Clear();
            kept.ForEach(entry => list.Add(entry));
        }
    }
}
