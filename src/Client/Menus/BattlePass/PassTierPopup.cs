/*
 * Fills a label and an icon with the tier price read at that moment. The pass screen shares
 * ShowTierPrice for its own button, and gives buyButton its handler after calling SetData.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.BattlePass;

/// <summary>Asks the player to confirm the price of skipping a tier.</summary>
public sealed class PassTierPopup : Component
{
    public const string Address = "PassTierPopup";

    public required Label priceAmount;
    public required Image currencyIcon;
    public required Button buyButton;

    public static void ShowTierPrice(Label amount, Image currency)
    {
        var price = BattlePassHelper.GetPurchaseTierPrice();
        amount.Text = price.Amount.ToString();
        currency.Sprite = MenuVisualManager.Instance.GetCurrencyVisual(price.ItemId).icon;
    }

    public void SetData() => ShowTierPrice(priceAmount, currencyIcon);
}
