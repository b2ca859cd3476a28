namespace Ringfall.Content.Models.Things;

/// <summary>What tells one loot box from another.</summary>
public sealed record ChestColors(Color Planks, Color Straps, Color Lock);
