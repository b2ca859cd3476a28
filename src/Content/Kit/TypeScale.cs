namespace Ringfall.Content.Kit;

/// <summary>The sizes and the dresses of text.</summary>
public static class TypeScale
{
    public const float Display = 84;
    public const float Heading = 56;
    public const float Subheading = 40;
    public const float Title = 30;
    public const float Body = 22;
    public const float Caption = 16;

    /// <summary>Slanted, with an outline and a drop: legible on anything.</summary>
    public static readonly TextStyle Poster =
        new() { Slant = 9, Thickening = 0.04f, Outline = 0.1f, Drop = 0.06f, OutlineColor = Palette.Ink };

    /// <summary>The same for the largest sizes, where that outline would be too heavy.</summary>
    public static readonly TextStyle Billboard = Poster with { Outline = 0.07f, Drop = 0.05f };

    /// <summary>Upright with an outline, for small text over the world or over a bar.</summary>
    public static readonly TextStyle Outlined = new() { Thickening = 0.02f, Outline = 0.13f, Drop = 0.04f, OutlineColor = Palette.Ink };

    public static readonly TextStyle Strong = new() { Thickening = 0.025f };

    /// <summary>For capitals that name a section.</summary>
    public static readonly TextStyle Spaced = new() { Thickening = 0.02f, Tracking = 0.06f };
}
