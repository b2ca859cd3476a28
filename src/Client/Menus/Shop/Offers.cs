using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Shop;

/// <summary>The ids of the shop's five boxes and its wheel, and their prices.</summary>
public static class Offers
{
    public const string Coin = "lootbox_coin_config";
    public const string Big = "lootbox_big_config";
    public const string Elite = "lootbox_elite_config";
    public const string Free = "lootbox_free_config";
    public const string Ad = "lootbox_ad_config";

    /// <summary>Not a box but a wheel: the server grants one of the tiles that its display list shows.</summary>
    public const string Spin = "lucky_spin_config";

    public static ShopPurchaseDef? Find(string configID) =>
        SharedTitleData.GetShopConfig()?.purchases.Find(offer => offer.configID == configID);

    /// <summary>Leaves the label and the icon as they are, and gives false, if the shop has no such offer.</summary>
    public static bool ShowPrice(string configID, Label price, Image currencyIcon)
    {
        if (Find(configID) is not { } offer)
            return false;

        price.Text = offer.currencyAmount.ToString();
        currencyIcon.Sprite = MenuVisualManager.Instance.GetCurrencyVisual(offer.currencyID).icon;
        return true;
    }
}
