namespace Ringfall.Online.Economy;

/// <summary>Amounts that are paid together. Their currencies are named by catalog id.</summary>
public sealed record PriceOption(List<ItemPrice> Amounts);
