/*
 * Converts colours to and from text and hue form, keeping no state. Reading text is lenient,
 * channel by channel, and writing marks bad channels instead of failing. The HSV methods undo each
 * other for ordinary colours, with hues from 0 up to, but not including, 360.
 */
using System.Globalization;

namespace Ringfall.Client.Foundation.Tallowby.Base;

/// <summary>Colours as hexadecimal text, and as hue, saturation and value.</summary>
public static class ColorExtras
{
    /// <summary>Reads "RRGGBB" or "RRGGBBAA". Each channel that cannot be read is taken from <paramref name="stdCol"/>.</summary>
    public static Color GetFromHexa(string? hexCode, Color stdCol)
    {
        if (string.IsNullOrEmpty(hexCode))
            return stdCol;

        // Drops "#" and blanks from both ends, then a prefix such as "0x", so "#FF8000" and
        // "0xFF8000" read alike.
        var digits = hexCode.Trim(' ', '\t', '\n', '\r', '#');
        if (digits is [_, 'x', ..])
            digits = digits[2..];

        return new Color(Channel(0, stdCol.R), Channel(2, stdCol.G), Channel(4, stdCol.B), Channel(6, stdCol.A));

        // With fewer than six digits each channel falls back, and alpha needs eight. The fallback
        // is rounded to a step of 1/255, so 0.5 becomes 128/255.
        float Channel(int at, float fallback) =>
            digits.Length >= int.Max(6, at + 2) && byte.TryParse(digits.AsSpan(at, 2), NumberStyles.HexNumber, null, out var value)
                ? value / 255f
                : MathF.Round(fallback * 255) / 255;
    }

    /// <summary>"RRGGBB", rounded down, with "~~" for a channel out of range.</summary>
    public static string RGBToHex(Color color) => Hex(color.R) + Hex(color.G) + Hex(color.B);

    public static bool Approx(Color c1, Color c2, float epsilon = 0.01f) =>
        Math.Approx(c1.ToVector4().AsVector3(), c2.ToVector4().AsVector3(), epsilon);

    public static Color WithAlpha(Color c, float a) => c.WithAlpha(a);

    /// <summary>The hue is in degrees: -1 for black, 0 for other greys.</summary>
    public static void RGBtoHSV(float r, float g, float b, out float h, out float s, out float v)
    {
        v = MathF.Max(r, MathF.Max(g, b));
        var spread = v - MathF.Min(r, MathF.Min(g, b));
        if (v == 0 || spread == 0)
        {
            (h, s) = (v == 0 ? -1 : 0, 0);
            return;
        }

        s = spread / v;
        // Places the hue by the largest channel, red winning ties. (1, 0, 0.5) gives 60 * -0.5 =
        // -30, which the next step turns into 330.
        h = 60 * (r == v ? (g - b) / spread : g == v ? 2 + (b - r) / spread : 4 + (r - g) / spread);
        if (h < 0)
            h += 360;
    }

    public static void HSVtoRGB(out float r, out float g, out float b, float h, float s, float v)
    {
        // Splits the hue into six sectors of 60 degrees. A hue of 90 at full s and v is sector 1,
        // halfway along: (0.5, 1, 0).
        var sector = MathF.Floor(h / 60);
        var along = h / 60 - sector;
        var (low, falling, rising) = (v * (1 - s), v * (1 - s * along), v * (1 - s * (1 - along)));
        (r, g, b) = sector switch
        {
            0 => (v, rising, low),
            1 => (falling, v, low),
            2 => (low, v, rising),
            3 => (low, falling, v),
            4 => (rising, low, v),
            _ => (v, low, falling),
        };
    }

    static string Hex(float channel) => channel is < 0 or > 1 ? "~~" : $"{(int)(channel * 255):X2}";
}
