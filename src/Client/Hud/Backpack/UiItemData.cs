namespace Ringfall.Client.Hud.Backpack;

/// <summary>What a slot of the backpack holds.</summary>
public sealed record UiItemData(ItemType ItemType, int Count);
