using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringfall.Online.Json;

/// <summary>Writes dates as UTC to the millisecond. A date without a zone is taken to be UTC already.</summary>
sealed class UtcDateConverter : JsonConverter<DateTime>
{
    const string Format = "yyyy-MM-ddTHH:mm:ss.FFFZ";

    public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => AsUtc(reader.GetDateTime());

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(AsUtc(value).ToString(Format, CultureInfo.InvariantCulture));

    static DateTime AsUtc(DateTime date) =>
        date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : DateTime.SpecifyKind(date, DateTimeKind.Utc);
}
