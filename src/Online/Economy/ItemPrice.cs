namespace Ringfall.Online.Economy;

/// <summary>An amount of a currency or item.</summary>
public sealed record ItemPrice(string ItemId, int Amount);
