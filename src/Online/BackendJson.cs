using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ringfall.Online.Json;

namespace Ringfall.Online;

/// <summary>The JSON dialect that client and server share: exact member names, enumerations by name, dates in UTC.</summary>
/// <remarks>Members typed <see cref="object"/> are read as plain strings, numbers, bools, lists and maps.</remarks>
public static class BackendJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(), new UtcDateConverter(), new PlainValueConverter() },
    };

    public static string Serialize(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The same text as <see cref="Serialize"/>, in UTF-8, for a store or a socket that takes bytes anyway.</summary>
    public static byte[] SerializeToUtf8(object? value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>No text gives no record; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string? json)
    {
        try
        {
            return json is null ? default : JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new JsonException("Invalid JSON string", e);
        }
    }

    /// <summary>Reads UTF-8 text without making a string of it first; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Options);
        }
        catch (JsonException e)
        {
            throw new JsonException("Invalid JSON string", e);
        }
    }

    /// <summary>Reads a value as another record with the same member names.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static T? Convert<T>(object? value) => value is null ? default : Deserialize<T>(Serialize(value));

    /// <summary>Reads a data file that must be there and well-formed; the error names the file.</summary>
    public static T ReadFile<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Options) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
