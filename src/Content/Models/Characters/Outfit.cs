namespace Ringfall.Content.Models.Characters;

/// <summary>The colours of the body that all skins share. Without a colour for the hands, they take the player's skin colour.</summary>
public sealed record Outfit(Color Jacket, Color Collar, Color Trousers, Color Boots, Color? Hands, Color RingStripe)
{
    public Color RingBase { get; init; } = Palette.White;
    public Color Buttons { get; init; } = Palette.Sun;
}
