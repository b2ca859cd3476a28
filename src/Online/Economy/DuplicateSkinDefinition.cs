namespace Ringfall.Online.Economy;

/// <summary>What a duplicate of some rarity is paid out as.</summary>
public sealed record DuplicateSkinDefinition(string Rarity, string Currency, int Amount);
