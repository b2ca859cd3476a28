using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Ringfall.Server.Http;

/// <summary>Reads what a client sent, trusting neither its size nor its shape.</summary>
static class RequestBody
{
    /// <summary>On the wire and unpacked alike. A full analytics batch takes about a quarter of it.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>Refuses what the records' types rule out: missing members, nulls, numbers for enumerations.</summary>
    public static JsonSerializerOptions Strict { get; } = MakeStrict();

    /// <param name="unpacked">Told how long the body is once unpacked, before it is parsed; it may refuse it by throwing.</param>
    public static async Task<JsonElement> ReadAsync(HttpRequest request, Action<int>? unpacked = null)
    {
        try
        {
            using var received = new MemoryStream();
            await request.Body.CopyToAsync(received);
            var isPacked = request.Headers.ContentEncoding == Gzip.Encoding;
            var bytes = isPacked ? Gzip.Decompress(received.ToArray(), MaxLength) : received.ToArray();
            unpacked?.Invoke(bytes.Length);
            var json = JsonSerializer.Deserialize<JsonElement>(bytes);

            // Half a surrogate pair parses, and throws only once its string is read. Writing reads them all, and is thrown away.
            using (var writer = new Utf8JsonWriter(Stream.Null))
                json.WriteTo(writer);

            return json;
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw Refusal.TooLarge();
        }
        catch (Exception e) when (e is BadHttpRequestException or InvalidDataException or JsonException or InvalidOperationException)
        {
            throw Refusal.Invalid($"The body cannot be read: {e.Message}");
        }
    }

    public static T As<T>(this JsonElement json)
    {
        try
        {
            return json.Deserialize<T>(Strict) ?? throw Refusal.Invalid("The request is empty.");
        }
        catch (JsonException e)
        {
            throw Refusal.Invalid($"The request is malformed at {e.Path}.");
        }
    }

    static JsonSerializerOptions MakeStrict()
    {
        var options = new JsonSerializerOptions(BackendJson.Options)
        {
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
        };
        options.Converters.Insert(0, new JsonStringEnumConverter(allowIntegerValues: false));
        return options;
    }
}
