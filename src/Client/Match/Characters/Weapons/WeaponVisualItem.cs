namespace Ringfall.Client.Match.Characters;

/// <summary>A weapon's model on a character.</summary>
public sealed record WeaponVisualItem(WeaponID ID, Node obj);
