/*
 * Converts a layout to text and back. Serialize and Deserialize share one fixed order: position at
 * 0 to 2, scale at 3 to 5, opacity at 6. Changing it would misread layouts already stored.
 */
using System.Globalization;
using System.Text.Json;

namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>A control's layout as a JSON object of seven numbers. They are read by their position, whatever their names.</summary>
public static class CustomizableControlDataSerializer
{
    const int DecimalPlaces = 4;

    static readonly string[] Members = ["PositionX", "PositionY", "PositionZ", "ScaleX", "ScaleY", "ScaleZ", "Opacity"];

    public static string Serialize(CustomizableControlData data)
    {
        float[] values = [data.Position.X, data.Position.Y, data.Position.Z, data.Scale.X, data.Scale.Y, data.Scale.Z, data.Opacity];
        return $"{{{string.Join(',', Members.Zip(values, (name, value) => $"\"{name}\":{Format(value)}"))}}}";
    }

    public static CustomizableControlData? Deserialize(string text)
    {
        if (text == "")
            return null;

        try
        {
            using var json = JsonDocument.Parse(text);
            // Seven zeros are appended so that every index below exists; an object with only three
            // members yields zero scale and opacity.
            float[] values =
                [.. json.RootElement.EnumerateObject().Select(member => member.Value.GetSingle()), .. new float[Members.Length]];
            return new CustomizableControlData(new Vector3(values), new Vector3(values.AsSpan(3)), values[6]);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Info($"CustomizableControlDataSerializer.Deserialize failed: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark, since a comma would break the JSON;
    /// 2 becomes 2.0.
    /// </summary>
    static string Format(float value) => Math.Round(value, DecimalPlaces).ToString("0.0###", CultureInfo.InvariantCulture);
}
