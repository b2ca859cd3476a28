using System.Buffers;
using System.Collections.Frozen;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Ringfall.Online.Accounts;

/// <summary>
/// What a name looks like on screen, whatever its case: two names that fold to the same look could pass for each other, so only one of
/// them may be taken. It errs on the side of calling names alike.
/// </summary>
/// <remarks>
/// A look is the name's skeleton: what draws nothing is dropped, each character becomes the one it is drawn like (from the Unicode
/// confusables data, and a table of our own for letters that it leaves apart), accents are dropped and case is folded. The client
/// looks at names the same way as the server, so that it refuses the forbidden words that the server would.
/// </remarks>
public static class NameLooks
{
    const string PrototypesResource = "confusables.txt";
    const string LookalikesResource = "lookalikes.txt";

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

    /// <summary>Raised whenever the code comes to look at names differently; a change to a table changes the version by itself.</summary>
    const int Revision = 1;

    static readonly FrozenDictionary<int, string> Prototypes = Load(PrototypesResource);

    /// <summary>Letters that pass for a Latin letter whatever the confusables data says, each as written, before case is folded.</summary>
    static readonly FrozenDictionary<int, string> Lookalikes = Load(LookalikesResource);

    /// <summary>Which way of looking made a look: looks that were stored by another must be made again.</summary>
    public static string Version { get; } = Fingerprint();

    public static string Of(string name)
    {
        // Characters are matched with their prototypes before their compatibility forms are taken apart: some of those begin with a
        // space, and full-width and styled letters have prototypes of their own. What remains styled is then made plain.
        var drawn = new StringBuilder(name.Length);
        foreach (var character in Decomposed(Visible(name), NormalizationForm.FormD).EnumerateRunes())
        {
            // Accents go, and before their prototypes are taken: a Greek iota written below is drawn like no letter.
            if (!IsMark(character))
                drawn.Append(DrawnLike(character));
        }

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

    /// <summary>
    /// What a character is drawn like: the letter that our own table gives it, a styled letter's plain one, the prototype of its capital,
    /// or else its own prototype when that is one character.
    /// </summary>
    /// <remarks>
    /// Case is folded, so a small letter's own prototype counts only where it is a letter for a letter: a small m is drawn like r and
    /// n side by side, but a capital M is not, and the two must look alike.
    /// </remarks>
    static string DrawnLike(Rune character)
    {
        if (Lookalikes.GetValueOrDefault(character.Value) is { } lookalike)
            return lookalike;

        // A styled letter without a case of its own is drawn like its plain letter, whose capital then counts: a bold small m is
        // drawn like r and n only as much as a plain one is.
        var capital = Rune.ToUpperInvariant(character);
        if (capital == character && Rune.ToLowerInvariant(character) == character && PlainForm(character) is { } plain)
            return DrawnLike(plain);

        if (Prototypes.GetValueOrDefault(capital.Value) is { } ofCapital)
            return ofCapital;

        return Prototypes.GetValueOrDefault(character.Value) is { } own && own.EnumerateRunes().Count() == 1 ? own : capital.ToString();
    }

    /// <summary>The one other letter that a styled, full-width or superscript form stands for, if that is all it stands for.</summary>
    static Rune? PlainForm(Rune character)
    {
        if (character.IsAscii)
            return null;

        var plain = character.ToString().Normalize(NormalizationForm.FormKD);
        return Rune.DecodeFromUtf16(plain, out var first, out var length) == OperationStatus.Done && length == plain.Length
            && first != character && Rune.IsLetter(first)
            ? first
            : null;
    }

    static bool IsMark(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>Reads a table of characters and what they are drawn like, each a code point in hexadecimal.</summary>
    static FrozenDictionary<int, string> Load(string resource)
    {
        using var reader = new StreamReader(Open(resource));
        var table = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            var mapping = line.Split('#')[0];
            if (mapping.Length == 0)
                continue;

            var (source, target) = mapping.Split(';') is [var from, var to]
                ? (from, to)
                : throw new InvalidDataException($"{resource} has a line without one ';': {line}");
            var codes = target.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            table[Hex(source)] = string.Concat(codes.Select(code => char.ConvertFromUtf32(Hex(code))));
        }

        return table.ToFrozenDictionary();
    }

    static string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(BitConverter.GetBytes(Revision));
        foreach (var resource in new[] { PrototypesResource, LookalikesResource })
        {
            using var table = new MemoryStream();
            Open(resource).CopyTo(table);
            hash.AppendData(table.ToArray());
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    static Stream Open(string resource) => typeof(NameLooks).Assembly.GetManifestResourceStream(resource)
        ?? throw new InvalidOperationException($"The game was built without {resource}.");

    static int Hex(string code) => int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
