using System.Text;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>A character of a label with its markup resolved. Lengths are in units, before any shrinking.</summary>
/// <param name="Index">Where it stands in the label's text.</param>
record struct Letter(Rune Rune, int Index, float Size, Color? Color, string? Link)
{
    public float Advance { get; set; }

    /// <summary>From the start of its line.</summary>
    public float X { get; set; }

    public readonly bool IsSpace => Rune.IsWhiteSpace(Rune);

    public readonly bool EndsLine => Rune.Value == '\n';
}
