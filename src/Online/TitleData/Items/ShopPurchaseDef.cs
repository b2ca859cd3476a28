namespace Ringfall.Online.TitleData.Items;

/// <summary>One offer of the shop, and what the lucky spin shows for it.</summary>
public sealed record ShopPurchaseDef(
    string configID, string currencyID, int currencyAmount, bool isLootBox, List<SpinVisualItemDef> visualItems);
