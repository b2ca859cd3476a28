namespace Ringfall.Engine.Canvas.Text;

/// <summary>How letters are dressed. Lengths are fractions of the font size; thickening and outline together reach at most 0.22.</summary>
public sealed record TextStyle
{
    public static TextStyle Plain { get; } = new();

    /// <summary>In degrees, to the right.</summary>
    public float Slant { get; init; }

    /// <summary>How much wider each stroke becomes, both sides together.</summary>
    public float Thickening { get; init; }

    /// <summary>How far the outline reaches beyond the letter.</summary>
    public float Outline { get; init; }

    /// <summary>How far below the letter the outline is repeated.</summary>
    public float Drop { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Extra room after each letter.</summary>
    public float Tracking { get; init; }

    public float LineHeight { get; init; } = 1.2f;
}
