/*
 * Turns JSON of undeclared type into dictionaries, lists, strings, numbers and booleans; nested
 * values come back through the converter when the options hold it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringfall.Online.Json;

/// <summary>Reads untyped JSON into plain values that callers can pattern-match and any serializer can write again.</summary>
sealed class PlainValueConverter : JsonConverter<object>
{
    /// <summary>
    /// A number takes the first type that fits: 5 becomes an int, 3000000000 a long and 1.5 a
    /// double, so a match on int alone misses the rest.
    /// </summary>
    public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.StartObject => JsonSerializer.Deserialize<Dictionary<string, object?>>(ref reader, options),
        JsonTokenType.StartArray => JsonSerializer.Deserialize<List<object?>>(ref reader, options),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number when reader.TryGetInt32(out var small) => small,
        JsonTokenType.Number when reader.TryGetInt64(out var large) => large,
        JsonTokenType.Number => reader.GetDouble(),
        JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
        _ => null,
    };

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        // Serializing a bare object by its runtime type would lead back to this converter without
        // end, so it is written as an empty object.
        if (value.GetType() == typeof(object))
            writer.WriteRawValue("{}");
        else
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
