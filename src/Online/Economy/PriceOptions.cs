namespace Ringfall.Online.Economy;

/// <summary>The ways to pay for an item.</summary>
public sealed record PriceOptions(List<PriceOption> Prices);
