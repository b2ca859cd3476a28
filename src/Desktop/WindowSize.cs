/*
 * Holds a size and builds the --size option that parses one, turning malformed or out-of-range
 * text into a parse error.
 */
using System.CommandLine;

namespace Ringfall.Desktop;

/// <summary>A size in pixels, written on the command line as WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    const int Least = 240, Most = 16384;

    public static Option<WindowSize> Option(string description, WindowSize usual) => new("--size")
    {
        Description = description,
        HelpName = "WxH",
        DefaultValueFactory = _ => usual,
        CustomParser = given =>
        {
            var text = given.Tokens[0].Value;
            // Needs exactly two parts around a lowercase x, each in range: 1280x720 passes, while
            // 1280X720, 1x2x3 and 100x720 give the error below.
            if (text.Split('x') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
                return new WindowSize(w, h);

            given.AddError($"'{text}' is not a size such as 1280x720, with sides from {Least} to {Most}.");
            // Only satisfies the return type; the added error is what fails the parse.
            return usual;
        },
    };

    public override string ToString() => $"{Width}x{Height}";

    static int? Side(string text) => int.TryParse(text, out var side) && side is >= Least and <= Most ? side : null;
}
