using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Ringfall.Online;

namespace Ringfall.Client.Foundation.Json;

/// <summary>The client's one way to turn objects into JSON and back.</summary>
public static class JsonExtensions
{
    public static JsonSerializerImplementation Serializer { get; set; } = JsonSerializerImplementation.PLAYFAB;

    public static string GetJsonString(this object? obj, JsonFormatting formatting = JsonFormatting.None)
    {
        if (obj is null)
            return "null";

        var indented = formatting == JsonFormatting.Indented;
        return Serializer switch
        {
            JsonSerializerImplementation.NEWTONSOFT => JsonConvert.SerializeObject(obj, indented ? Formatting.Indented : Formatting.None),
            JsonSerializerImplementation.PLAYFAB when indented => BackendJson.Serialize(obj).GetFormattedJson(),
            JsonSerializerImplementation.PLAYFAB => BackendJson.Serialize(obj),
            _ => throw InvalidSerializer(),
        };
    }

    public static string GetJsonStringIndented(this object? obj) => obj.GetJsonString(JsonFormatting.Indented);

    public static string GetFormattedJson(this string json)
    {
        // Dates stay text, or formatting would also change how they are written.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JToken.Load(reader).ToString(Formatting.Indented);
    }

    /// <summary>Reads a <typeparamref name="T"/>. Absent or empty text gives none; malformed text throws.</summary>
    public static T? ParseJson<T>(this string? json)
    {
        if (string.IsNullOrEmpty(json))
            return default;

        return Serializer switch
        {
            JsonSerializerImplementation.NEWTONSOFT => JsonConvert.DeserializeObject<T>(json),
            JsonSerializerImplementation.PLAYFAB => BackendJson.Deserialize<T>(json),
            _ => throw InvalidSerializer(),
        };
    }

    /// <summary>Copies an object deeply, or converts it into another data class with the same member names.</summary>
    public static T? ParseJson<T>(this object? obj) => obj is null ? default : obj.GetJsonString().ParseJson<T>();

    /// <summary>
    /// A serializer setting that names neither serializer, such as a number cast into the enumeration, is a fault of configuration:
    /// the error names it, and the caller hears of it rather than getting JSON of another shape.
    /// </summary>
    static InvalidOperationException InvalidSerializer() => new("Invalid JSON serializer: " + Serializer);
}
