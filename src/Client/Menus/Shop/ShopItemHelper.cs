/*
 * Prints the offer's price whenever the tile is enabled and, if that succeeds, its number of
 * rewards.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Shop;

/// <summary>Prints the price of an offer on its tile.</summary>
public sealed class ShopItemHelper : Component
{
    public required string configID;
    public required Label price;
    public required Image currencyIcon;
    public required Label rewardCount;

    protected override void OnEnable()
    {
        // RewardCount would give the coin offer 2, so that tile keeps its own text.
        if (Offers.ShowPrice(configID, price, currencyIcon) && configID != Offers.Coin)
            rewardCount.Text = RewardTexts.RewardCount(configID);
    }
}
