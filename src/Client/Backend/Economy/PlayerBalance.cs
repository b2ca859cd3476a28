namespace Ringfall.Client.Backend.Economy;

/// <summary>How much the player has of a currency, named by its friendly id.</summary>
public sealed record PlayerBalance(string? currencyID, int amount);
