namespace Ringfall.Client.Match.Characters.Weapons;

/// <summary>A weapon's model on a character.</summary>
public sealed record WeaponVisualItem(WeaponID ID, Node obj);
