/*
 * Offers the premium track for sale. Offer opens the popup, fills it and points the buy button at
 * the purchase, whose reply goes straight to the caller's callback; the popup closes before the
 * purchase begins, so what happens afterwards is the caller's to show.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.BattlePass;

/// <summary>The offer of the season's premium track.</summary>
public sealed class PremiumPassPopup : Component
{
    public const string Address = "PremiumPassPopup";

    const int AdvertisedRewards = 30;

    public required Label nextPassText;
    public required Label rewardCountText;
    public required Label priceText;
    public required Image currencyIcon;
    public required Button buyButton;

    public static string NextPassText()
    {
        // Without pass info the whole subtraction is null, and the time left becomes zero.
        var left = BattlePassHelper.Info?.NextPassLocalTime - Clock.UtcNow ?? TimeSpan.Zero;
        return Terms.Format("NEXT_PASS", $"<color=yellow>{left.GetBattlePassTimerText()}</color>");
    }

    /// <param name="onAnswer">Gets the reply to the purchase, or null if it failed.</param>
    public static void Offer(Action<BackendResponse?> onAnswer) => PopupManager.Instance.OpenPopup<PremiumPassPopup>(Address, popup =>
    {
        popup.SetData();
        popup.buyButton.ClearListeners();
        popup.buyButton.Clicked += () => TryPurchasePremium(onAnswer);
    });

    public void SetData()
    {
        nextPassText.Text = NextPassText();
        rewardCountText.Text = Terms.Format("REWARDS", AdvertisedRewards);
        // A missing catalogue item, or one without prices, leaves the price label and icon as they
        // were; otherwise the first price is the one shown.
        if (BattlePassHelper.GetCurrentBattlePassCatalogItem()?.GetPrices() is not [var price, ..])
            return;

        var currency = PlayFabHelper.Instance.FindCatalogItem(price.ItemId).GetFriendlyId() ?? price.ItemId;
        priceText.Text = price.Amount.ToString();
        currencyIcon.Sprite = MenuVisualManager.Instance.GetCurrencyVisual(currency).icon;
    }

    static void TryPurchasePremium(Action<BackendResponse?> onAnswer)
    {
        PopupManager.Instance.ClosePopup(Address);
        BattlePassHelper.PurchasePremiumBattlePass(onAnswer);
    }
}
