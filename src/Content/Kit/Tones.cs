namespace Ringfall.Content.Kit;

/// <summary>The interface's in-between colours, by the part that they play.</summary>
public static class Tones
{
    /// <summary>Behind a full page.</summary>
    public static readonly Color Night = Color.Hex(0x2D2568);

    /// <summary>Secondary text on cream.</summary>
    public static readonly Color Muted = Color.Hex(0x6E6591);

    /// <summary>Secondary text on navy.</summary>
    public static readonly Color Mist = Color.Hex(0xCFC6EA);

    /// <summary>A sunken area on cream.</summary>
    public static readonly Color Parchment = Color.Hex(0xF3E2BC);

    public static readonly Color Disabled = Color.Hex(0xB7B0C9);

    /// <summary>Health, purchases, and anything that is on or done.</summary>
    public static readonly Color Good = Palette.Uncommon;

    /// <summary>Dims whatever lies behind a popup.</summary>
    public static readonly Color Dim = Palette.Ink.WithAlpha(0.72f);

    /// <summary>Carries text over the world.</summary>
    public static readonly Color Glass = Color.Hex(0x2C2760, alpha: 0.92f);
}
