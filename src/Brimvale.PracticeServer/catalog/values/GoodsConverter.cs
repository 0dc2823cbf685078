/*
 * Turns a JSON object into Goods and back, one property for each good. Read passes the properties
 * in their order to ReadGood, which gives an exact amount two equal bounds; Write turns equal
 * bounds back into a single number.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimvale.PracticeServer;

/// <summary>Reads and writes <see cref="Goods"/> as a map from item key or "Card:id" to an amount or a [least, most] pair.</summary>
internal sealed class GoodsConverter : JsonConverter<Goods>
{
    private const string CardPrefix = ItemKeys.Card + ":";

    public override Goods Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        new(JsonSerializer.Deserialize<OrderedDictionary<string, JsonElement>>(ref reader, options)!.Select(ReadGood));

    public override void Write(Utf8JsonWriter writer, Goods value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var good in value)
        {
            writer.WritePropertyName(good.IsCard ? CardPrefix + good.Card.ToString(CultureInfo.InvariantCulture) : good.Item);
            // Serialized as object, so that the value's own type decides the form: 5 or [2, 5].
            JsonSerializer.Serialize<object>(writer, good.Max == good.Count ? good.Count : new[] { good.Count, good.Max });
        }

        writer.WriteEndObject();
    }

    private static Good ReadGood(KeyValuePair<string, JsonElement> entry)
    {
        var (key, amount) = entry;
        // A number and an array of one both become equal bounds; an empty array or one of three
        // throws.
        var (count, max) = (amount.ValueKind == JsonValueKind.Array ? amount.Deserialize<int[]>() : [amount.Deserialize<int>()]) switch
        {
            [var exact] => (exact, exact),
            [var least, var most] => (least, most),
            _ => throw new JsonException($"\"{key}\" needs an amount or a pair of them"),
        };
        // "Card:4" gives card 4; a key with no whole number after the prefix stays an item key,
        // with card 0.
        return key.StartsWith(CardPrefix, StringComparison.Ordinal)
            && int.TryParse(key.AsSpan(CardPrefix.Length), CultureInfo.InvariantCulture, out var card)
            ? new Good(ItemKeys.Card, card, count, max)
            : new Good(key, 0, count, max);
    }
}
