/*
 * Holds the fixed colours that the rest of the kit draws on, and mixes shadow tones from them.
 * Tones and TypeScale read these fields in their own static initialisers, so nothing here should
 * read from those classes in return, or one side could see unset colours. A change here therefore
 * reaches plates, text outlines and sprites together.
 */
namespace Ringfall.Content.Kit;

/// <summary>The game's colours: a seaside toy regatta, with no neutral grey and no pure black.</summary>
public static class Palette
{
    /// <summary>
    /// Outlines plates and text, and also colours the plates' drop shadows.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x221B45);
    public static readonly Color Navy = Color.Hex(0x37357A);
    public static readonly Color Cream = Color.Hex(0xFFF5DE);
    public static readonly Color White = Color.Hex(0xFFFFFF);

    public static readonly Color Sun = Color.Hex(0xFFC42E);
    public static readonly Color Coral = Color.Hex(0xFF5F4A);
    public static readonly Color Lagoon = Color.Hex(0x1FC8D2);
    public static readonly Color Ring = Color.Hex(0xFF3D9A);
    /// <summary>
    /// The colour that Shaded mixes toward, and the lip of light raised plates.
    /// </summary>
    public static readonly Color Dusk = Color.Hex(0x44359B);
    public static readonly Color Orange = Color.Hex(0xFF922E);

    public static readonly Color Meadow = Color.Hex(0x93D957);
    public static readonly Color Leaf = Color.Hex(0x25B273);
    public static readonly Color Sand = Color.Hex(0xFFE0A0);
    public static readonly Color Wood = Color.Hex(0xCF8549);
    public static readonly Color Bark = Color.Hex(0x8C5238);
    public static readonly Color Stone = Color.Hex(0xABA8D2);
    public static readonly Color Blossom = Color.Hex(0xFF9DBE);
    public static readonly Color Deep = Color.Hex(0x168BC8);
    public static readonly Color Lamp = Color.Hex(0xFFEC8A);

    /// <summary>
    /// These five must stay above Rarities: static fields are set in the order they are written,
    /// and the list copies their values.
    /// </summary>
    public static readonly Color Common = Color.Hex(0xA9B4CE);
    /// <summary>
    /// Tones.Good takes this value too, so changing it also recolours positive buttons and toggles.
    /// </summary>
    public static readonly Color Uncommon = Color.Hex(0x5FD35A);
    public static readonly Color Rare = Color.Hex(0x35A2FF);
    public static readonly Color Epic = Color.Hex(0xB25CFF);
    public static readonly Color Legendary = Color.Hex(0xFFAA1F);

    /// <summary>From common to legendary.</summary>
    public static readonly IReadOnlyList<Color> Rarities = [Common, Uncommon, Rare, Epic, Legendary];

    /// <summary>Shadows lean toward dusk, never toward black.</summary>
    public static Color Shaded(this Color color, float amount) => Color.Lerp(color, Dusk, amount);
}
