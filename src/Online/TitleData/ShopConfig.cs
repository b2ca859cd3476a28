namespace Ringfall.Online.TitleData;

/// <summary>The shop's offers.</summary>
public sealed record ShopConfig(List<ShopPurchaseDef> purchases);
