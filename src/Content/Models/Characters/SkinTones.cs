namespace Ringfall.Content.Models.Characters;

/// <summary>The skin colours that a player may choose, by their id: the bodies wear them, and so do the pictures of their faces.</summary>
public static class SkinTones
{
    public static readonly IReadOnlyList<Color> All =
    [
        Color.Hex(0xF2B98A), Color.Hex(0xFFD9B8), Color.Hex(0xD9955F), Color.Hex(0xA86B42),
        Color.Hex(0x734628), Palette.Blossom, Color.Hex(0x8FE0D0), Color.Hex(0xB9A6FF),
    ];
}
