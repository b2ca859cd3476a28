/*
 * Turns a label's text into letters that carry their size, colour and link. Read walks the text
 * once: a tag that TryApply accepts changes the current state and adds no letter, and anything
 * else becomes a letter in that state. The state is static and reset at the start of each Read, so
 * two reads must not overlap.
 */
using System.Globalization;
using System.Text;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>Reads the tags of rich text: color, size and link, with their closing tags, and br. Any other is shown as it stands.</summary>
static class Markup
{
    static readonly Stack<Color> Colors = [];
    static readonly Stack<float> Sizes = [];
    static string? link;

    public static void Read(string text, bool isRich, float fontSize, List<Letter> letters)
    {
        Colors.Clear();
        Sizes.Clear();
        Sizes.Push(fontSize);
        link = null;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            // Empty for plain text or where no tag starts; TryApply refuses an empty tag, so the
            // character is then read as itself.
            var tag = isRich && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end ? rest[1..end] : [];
            if (TryApply(tag, fontSize))
            {
                // The two are the angle brackets: "<size=50%>" moves the index by 10, so a
                // letter's Index still counts from the raw text.
                index += tag.Length + 2;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (tag is "br")
                (rune, length) = (new Rune('\n'), "<br>".Length);
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                letters.Add(new Letter(rune, index, Sizes.Peek(), Colors.Count > 0 ? Colors.Peek() : null, link));
            index += length;
        }
    }

    static bool TryApply(ReadOnlySpan<char> tag, float fontSize)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when ColorOf(value) is { } color: Colors.Push(color); break;
            case "size" when SizeOf(value, fontSize) is { } size: Sizes.Push(size); break;
            case "link": link = value.ToString(); break;
            case "/color": Colors.TryPop(out _); break;
            // The label's own size stays at the bottom for Peek, so a surplus closing tag is shown
            // as text.
            case "/size" when Sizes.Count > 1: Sizes.Pop(); break;
            case "/link": link = null; break;

            // The one font is bold already.
            case "b" or "/b": break;
            default: return false;
        }

        return true;
    }

    static Color? ColorOf(ReadOnlySpan<char> value) => value switch
    {
        "yellow" => Color.Yellow,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "white" => Color.White,
        _ => Color.TryParse(value, out var color) ? color : null,
    };

    static float? SizeOf(ReadOnlySpan<char> value, float fontSize)
    {
        const float Largest = 500;
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || number is not (> 0 and <= Largest))
            return null;

        // A percentage is of the label's font size, not of the enclosing tag's: 50% at 22 gives 11
        // at any depth.
        return value.EndsWith('%') ? fontSize * number / 100 : number;
    }
}
