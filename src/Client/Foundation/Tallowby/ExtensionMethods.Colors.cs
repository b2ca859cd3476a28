/*
 * Makes changed copies of colours and wraps texts in rich-text colour tags. The helpers named
 * after a colour pass a short hex code to InColHex, which builds the tag around the unchanged
 * text; InCol gets its code from a Color instead.
 */
namespace Ringfall.Client.Foundation.Tallowby;

public static partial class ExtensionMethods
{
    public static Color WithRed(this Color c, float r) => c with { R = r };

    public static Color WithGreen(this Color c, float g) => c with { G = g };

    public static Color WithBlue(this Color c, float b) => c with { B = b };

    public static Color WithNoAlpha(this Color c) => c.WithAlpha(0);

    public static Color WithFullAlpha(this Color c) => c.WithAlpha(1);

    public static string InRed(this string text) => text.InColHex("f00");

    public static string InGreen(this string text) => text.InColHex("0f0");

    public static string InBlue(this string text) => text.InColHex("00f");

    public static string InYellow(this string text) => text.InColHex("ff0");

    public static string InMagenta(this string text) => text.InColHex("f0f");

    public static string InCyan(this string text) => text.InColHex("0ff");

    public static string InBlack(this string text) => text.InColHex("000");

    public static string InColHex(this string text, string colorHex) => $"<color=#{colorHex}>{text}</color>";

    /// <summary>
    /// Alpha follows the colour digits as exactly two hex digits: 255 becomes FF and 10 becomes 0A.
    /// </summary>
    public static string InCol(this string text, Color color) => text.InColHex($"{color.ToHex()}{((Color32)color).A:X2}");
}
