namespace Ringfall.Online.TitleData.Items;

/// <summary>The shop's offers.</summary>
public sealed record ShopConfig(List<ShopPurchaseDef> purchases);
