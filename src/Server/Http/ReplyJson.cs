using System.Text.Json;
using System.Text.Json.Serialization;
using Ringfall.Server.Data;

namespace Ringfall.Server.Http;

/// <summary>
/// The shared JSON dialect, for writing replies. The title data goes out whole with every login and room token, the same texts each
/// time, so it is written once as the server starts and copied into each reply as it stands.
/// </summary>
static class ReplyJson
{
    public static JsonSerializerOptions For(Rulebook rules)
    {
        var options = new JsonSerializerOptions(BackendJson.Options);
        options.Converters.Add(new WrittenOnce(rules.TitleData, JsonSerializer.SerializeToUtf8Bytes(rules.TitleData, BackendJson.Options)));
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>Writes one dictionary from its text made ahead; any other as the shared dialect does.</summary>
    sealed class WrittenOnce(Dictionary<string, string> texts, byte[] json) : JsonConverter<Dictionary<string, string>>
    {
        public override Dictionary<string, string>? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Dictionary<string, string>>(ref reader, BackendJson.Options);

        public override void Write(Utf8JsonWriter writer, Dictionary<string, string> value, JsonSerializerOptions options)
        {
            if (ReferenceEquals(value, texts))
                writer.WriteRawValue(json, skipInputValidation: true);
            else
                JsonSerializer.Serialize(writer, value, BackendJson.Options);
        }
    }
}
