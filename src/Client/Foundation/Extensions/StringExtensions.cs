/*
 * Pure helpers on texts and sequences; the two that accept null give the empty text or the
 * caller's fallback instead of throwing.
 */
using System.Text.RegularExpressions;

namespace Ringfall.Client.Foundation.Extensions;

/// <summary>Joining, case conversion and fallbacks for texts.</summary>
public static partial class StringExtensions
{
    public static string JoinString<T>(this IEnumerable<T>? data, string separator) => data is null ? "" : string.Join(separator, data);

    /// <summary>"PlayView" becomes "PLAY_VIEW".</summary>
    public static string PascalToMacroCase(this string text) => InnerCapital().Replace(text, "_$0").ToUpperInvariant();

    public static string GetDefaultValue(this string? str, string valueIfEmpty) => string.IsNullOrEmpty(str) ? valueIfEmpty : str;

    /// <summary>
    /// The lookbehind spares only the first character, so capitals in a row are split one by one:
    /// "PlayURL" becomes "PLAY_U_R_L".
    /// </summary>
    [GeneratedRegex("(?<!^)[A-Z]")]
    private static partial Regex InnerCapital();
}
