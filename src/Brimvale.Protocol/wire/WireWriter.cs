/*
 * Turns an object graph into JSON text by reflection. Write sets up the buffer and hands the root
 * to WriteValue, which picks a JSON form by runtime type and sends maps, lists and records to
 * their own methods; these call WriteValue again for each child. The declared type travels down
 * with each value, so that a record can tell whether its reader needs a "$type".
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>Writes records by the class they really have, with "$type" last, which the standard serializer cannot do.</summary>
internal sealed class WireWriter(Utf8JsonWriter json, bool typed)
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one class level; MembersOf climbs to the base itself, which
    /// puts inherited members first and lists none twice.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (string Key, FieldInfo Storage)[]> MembersByType = new();

    public static string Write(object value, bool typed, bool indented)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = indented, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it, so the buffer must not be read before this block ends.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            // Declaring the root as object makes a typed root record name its class.
            new WireWriter(json, typed).WriteValue(value, typeof(object));
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Public fields and public auto-properties, those of the base classes first.</summary>
    private static (string Key, FieldInfo Storage)[] MembersOf(Type type) => MembersByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? MembersOf(parent) : [],
        .. type.GetFields(Own | BindingFlags.Public).Select(field => (field.Name, field)),
        .. from property in type.GetProperties(Own | BindingFlags.Public)
           let storage = type.GetField($"<{property.Name}>k__BackingField", Own | BindingFlags.NonPublic)
           where storage is not null
           select (property.Name, storage),
    ]);

    /// <summary>
    /// An array gives its element type, a List its item, a Dictionary its last argument, the value.
    /// A collection without either counts as holding objects, so typed records in it carry "$type".
    /// </summary>
    private static Type EntryType(Type collection) =>
        collection.GetElementType() ?? collection.GenericTypeArguments.LastOrDefault() ?? typeof(object);

    private void WriteValue(object? value, Type declared)
    {
        // Order matters: a string is also IEnumerable, and so is a dictionary, so both must be
        // caught before the list case.
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case float number:
                json.WriteNumberValue(number);
                break;
            case double number:
                json.WriteNumberValue(number);
                break;
            // Undefined values and marked enums fall through to the number case: TripCellType.LOOT
            // is written as 3, not "LOOT".
            case Enum member when Enum.IsDefined(member.GetType(), member) && !member.GetType().IsDefined(typeof(SentAsNumberAttribute)):
                json.WriteStringValue(member.ToString());
                break;
            case Enum or int or long or short or byte:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                WriteMap(map);
                break;
            case IEnumerable list:
                WriteList(list);
                break;
            default:
                WriteRecord(value, declared);
                break;
        }
    }

    private void WriteMap(IDictionary map)
    {
        var entryType = EntryType(map.GetType());
        json.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            json.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            WriteValue(entry.Value, entryType);
        }

        json.WriteEndObject();
    }

    private void WriteList(IEnumerable list)
    {
        var entryType = EntryType(list.GetType());
        json.WriteStartArray();
        foreach (var entry in list)
        {
            WriteValue(entry, entryType);
        }

        json.WriteEndArray();
    }

    private void WriteRecord(object record, Type declared)
    {
        var type = record.GetType();
        json.WriteStartObject();
        foreach (var (key, storage) in MembersOf(type))
        {
            // Typed output keeps null members as null; untyped output leaves them out.
            if (storage.GetValue(record) is var value && (typed || value is not null))
            {
                json.WritePropertyName(key);
                WriteValue(value, storage.FieldType);
            }
        }

        // A TripLocation in a List of LocationData gets a "$type"; a plain LocationData there does
        // not.
        if (typed && type != declared)
        {
            json.WriteString("$type", type.GetCustomAttribute<WireNameAttribute>()?.Name ?? type.FullName);
        }

        json.WriteEndObject();
    }
}
