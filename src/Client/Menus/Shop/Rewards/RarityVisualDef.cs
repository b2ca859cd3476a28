namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>A rarity's colours. Its id is also its term.</summary>
public sealed record RarityVisualDef(string rarityID, Color color, Color textColor);
