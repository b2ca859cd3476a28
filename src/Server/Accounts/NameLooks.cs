using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Ringfall.Server.Accounts;

/// <summary>
/// What a name looks like on screen, whatever its case: two names that fold to the same look could pass for each other, so only one of
/// them may be taken. It errs on the side of calling names alike.
/// </summary>
static class NameLooks
{
    /// <summary>Letters of other scripts, and digits, that the game's font draws like a capital Latin letter.</summary>
    static readonly FrozenDictionary<char, char> Capitals = new Dictionary<char, char>
    {
        // Cyrillic
        ['А'] = 'A', ['В'] = 'B', ['С'] = 'C', ['Ԁ'] = 'D', ['Е'] = 'E', ['Һ'] = 'H', ['Н'] = 'H', ['І'] = 'I', ['Ӏ'] = 'I', ['Ј'] = 'J',
        ['К'] = 'K', ['М'] = 'M', ['О'] = 'O', ['Р'] = 'P', ['Ԛ'] = 'Q', ['Ѕ'] = 'S', ['Т'] = 'T', ['Х'] = 'X', ['У'] = 'Y', ['Ү'] = 'Y',
        ['Ԝ'] = 'W',

        // Greek
        ['Α'] = 'A', ['Β'] = 'B', ['Ε'] = 'E', ['Ζ'] = 'Z', ['Η'] = 'H', ['Ι'] = 'I', ['Κ'] = 'K', ['Μ'] = 'M', ['Ν'] = 'N', ['Ο'] = 'O',
        ['Ρ'] = 'P', ['Τ'] = 'T', ['Υ'] = 'Y', ['Χ'] = 'X',

        // A small L looks like a capital I, and case is ignored, so all of I, i, L and l look alike.
        ['L'] = 'I', ['1'] = 'I', ['|'] = 'I', ['ǀ'] = 'I', ['0'] = 'O',
    }.ToFrozenDictionary();

    /// <summary>Small letters that look like a letter other than their own capital does.</summary>
    static readonly FrozenDictionary<char, char> Smalls = new Dictionary<char, char>
    {
        ['ι'] = 'I', ['ν'] = 'V', ['κ'] = 'K', ['ω'] = 'W', ['ѡ'] = 'W', ['ь'] = 'B', ['п'] = 'N', ['г'] = 'R',
    }.ToFrozenDictionary();

    public static string Of(string name)
    {
        // Decomposing turns full-width and styled letters into plain ones, and takes the accents off to be dropped.
        var look = new StringBuilder(name.Length);
        foreach (var letter in name.Normalize(NormalizationForm.FormKD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                continue;

            var capital = Smalls.TryGetValue(letter, out var small) ? small : char.ToUpperInvariant(letter);
            look.Append(Capitals.GetValueOrDefault(capital, capital));
        }

        return look.ToString();
    }
}
