/*
 * Represents a colour as four floats, with ways to read it from hexadecimal, blend it and write it
 * back. The arithmetic goes through Vector4, so it treats alpha like the other channels. Sums and
 * products are not clamped and can leave 0..1; Lerp clamps only its blend factor, and ToHex clamps
 * the channels through Color32.
 */
using System.Globalization;

namespace Ringfall.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads 3, 4, 6 or 8 hexadecimal digits, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Callers get white when the text cannot be read.
        color = White;
        text = text.TrimStart('#');
        if (text.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var digits))
            return false;

        // Short forms spend one hexadecimal digit on a channel, long forms two; full is the
        // largest value that fits.
        var bits = text.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits, an opaque alpha is appended so that both forms share one layout.
        // "F80" becomes 0xF80F, whose channels read 15/15, 8/15, 0/15 and 15/15.
        if (text.Length is 3 or 6)
            digits = digits << bits | full;

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Channels count from the low end: 0 is alpha, 3 is red.
        float Channel(int index) => (digits >> index * bits & full) / (float)full;
    }

    /// <summary>Blends two colours; <paramref name="t"/> is clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Scalar.Clamp01(t)));

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    public static Color operator *(Color color, float factor) => From(color.ToVector4() * factor);

    public static Color operator +(Color a, Color b) => From(a.ToVector4() + b.ToVector4());

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The white takes this colour's alpha, so lightening leaves the transparency unchanged.
    /// </summary>
    public readonly Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"RRGGBB", as rich text wants it.</summary>
    public readonly string ToHex()
    {
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}";
    }
}
