namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>A currency's small icon.</summary>
public sealed record CurrencyVisualDef(string currencyID, Sprite icon);
