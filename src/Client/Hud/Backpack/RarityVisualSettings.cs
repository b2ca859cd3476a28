namespace Ringfall.Client.Hud.Backpack;

/// <summary>The rarity that is written under an item.</summary>
public sealed record RarityVisualSettings(ItemType ItemType, Color Color, string RarityTerm);
