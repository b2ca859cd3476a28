using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Ringfall.Server.Accounts;

/// <summary>
/// What a name looks like on screen, whatever its case: two names that fold to the same look could pass for each other, so only one of
/// them may be taken. It errs on the side of calling names alike.
/// </summary>
/// <remarks>
/// A look is the name's skeleton: what draws nothing is dropped, each character becomes the one it is drawn like (from the Unicode
/// confusables data that ships with the server), accents are dropped and case is folded.
/// </remarks>
static class NameLooks
{
    const string PrototypesResource = "confusables.txt";

    /// <summary>Characters that draw nothing: the default-ignorable code points, and blanks that are not spaces to Unicode.</summary>
    static readonly (int First, int Last)[] Unseen =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x2800, 0x2800), (0x3164, 0x3164), (0xFE00, 0xFE0F),
        (0xFEFF, 0xFEFF), (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D159, 0x1D159), (0x1D173, 0x1D17A),
        (0xE0000, 0xE0FFF),
    ];

    /// <summary>Letters that the game's font draws alike although Unicode does not call them confusable.</summary>
    static readonly FrozenDictionary<char, char> Capitals = new Dictionary<char, char>
    {
        // A small L looks like a capital I, and case is ignored, so all of I, i, L and l look alike.
        ['L'] = 'I', ['1'] = 'I', ['|'] = 'I', ['ǀ'] = 'I', ['0'] = 'O',
    }.ToFrozenDictionary();

    /// <summary>Small letters that look like a letter other than their own capital does.</summary>
    static readonly FrozenDictionary<char, char> Smalls = new Dictionary<char, char>
    {
        ['ι'] = 'I', ['ν'] = 'V', ['κ'] = 'K', ['ω'] = 'W', ['ѡ'] = 'W', ['ь'] = 'B', ['п'] = 'N', ['г'] = 'R',
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<int, string> Prototypes = LoadPrototypes();

    public static string Of(string name)
    {
        // Characters are matched with their prototypes before their compatibility forms are taken apart: some of those begin with a
        // space, and full-width and styled letters have prototypes of their own. What remains styled is then made plain.
        var drawn = new StringBuilder(name.Length);
        foreach (var character in Decomposed(Visible(name), NormalizationForm.FormD).EnumerateRunes())
            drawn.Append(DrawnLike(character));

        var look = new StringBuilder(drawn.Length);
        foreach (var letter in Decomposed(drawn.ToString(), NormalizationForm.FormKD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                continue;

            var capital = Prototypes.GetValueOrDefault(char.ToUpperInvariant(letter)) is [var single]
                ? char.ToUpperInvariant(single)
                : char.ToUpperInvariant(letter);
            look.Append(Capitals.GetValueOrDefault(capital, capital));
        }

        return look.ToString();
    }

    /// <summary>Whether the character draws nothing, or draws a blank: such a character could make a name pass for another's.</summary>
    public static bool IsUnseen(Rune character) =>
        Rune.IsControl(character) || Rune.IsWhiteSpace(character)
        || Rune.GetUnicodeCategory(character)
            is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || Array.Exists(Unseen, range => character.Value >= range.First && character.Value <= range.Last);

    /// <summary>The words of a name as they look: whatever is neither a letter nor a digit parts them.</summary>
    public static string[] Words(string name)
    {
        var look = Of(name);
        return look.Split([.. look.Where(letter => !char.IsLetterOrDigit(letter)).Distinct()], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Names are looked at with every request of their player, and most are plain ASCII, which no form changes.</summary>
    static string Decomposed(string text, NormalizationForm form) => Ascii.IsValid(text) ? text : text.Normalize(form);

    static string Visible(string name)
    {
        var visible = new StringBuilder(name.Length);
        foreach (var character in name.EnumerateRunes())
        {
            if (character.Value == ' ' || !IsUnseen(character))
                visible.Append(character.ToString());
        }

        return visible.ToString();
    }

    /// <summary>What a character is drawn like: the prototype of its capital, or else its own when that is one character.</summary>
    /// <remarks>
    /// Case is folded, so a small letter's own prototype counts only where it is a letter for a letter: a small m is drawn like r and
    /// n side by side, but a capital M is not, and the two must look alike.
    /// </remarks>
    static string DrawnLike(Rune character)
    {
        if (character.IsBmp && Smalls.TryGetValue((char)character.Value, out var small))
            return small.ToString();

        var capital = Rune.ToUpperInvariant(character);
        if (Prototypes.GetValueOrDefault(capital.Value) is { } ofCapital)
            return ofCapital;

        return Prototypes.GetValueOrDefault(character.Value) is { } own && own.EnumerateRunes().Count() == 1 ? own : capital.ToString();
    }

    static FrozenDictionary<int, string> LoadPrototypes()
    {
        using var file = typeof(NameLooks).Assembly.GetManifestResourceStream(PrototypesResource)
            ?? throw new InvalidOperationException($"The server was built without {PrototypesResource}.");
        using var reader = new StreamReader(file);
        var prototypes = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line[0] == '#')
                continue;

            var (source, target) = line.Split(';') is [var from, var to]
                ? (from, to)
                : throw new InvalidDataException($"{PrototypesResource} has a line without one ';': {line}");
            var codes = target.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            prototypes[Hex(source)] = string.Concat(codes.Select(code => char.ConvertFromUtf32(Hex(code))));
        }

        return prototypes.ToFrozenDictionary();
    }

    static int Hex(string code) => int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
