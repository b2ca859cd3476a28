using Ringfall.Client.Menus.Shop.Reveals;

namespace Ringfall.Client.Menus.Shop;

/// <summary>The shop's daily spin. The server draws and grants the prize; the wheel then stops on what was granted.</summary>
public static class LuckySpin
{
    public static bool IsReady => Refills.IsReady(Currencies.FreeSpins);

    public static void Take()
    {
        if (!IsReady)
            return;

        PopupManager.Instance.OpenPopup(PopupManager.WaitPopup);
        PlayFabHelper.Instance.ClaimGenericReward(Offers.Spin, reply =>
        {
            PopupManager.Instance.ClosePopup(PopupManager.WaitPopup);
            if (reply?.rewards is not [var prize, ..])
            {
                // The server's words, where it gave some, say more than the shop's: "too often", or that it cannot answer now.
                if (!PopupManager.Instance.IsPopupActive(PopupManager.InteractiveErrorPopup))
                    ShopErrors.Show(ShopErrors.Purchase);

                return;
            }

            SoundManager.Instance.PlayPurchaseSound();
            ShowOnTheWheel(prize, reply.duplicates ?? []);
            AnalyticsManager.LogEvent("LUCKY_SPIN");
            MenuStateManager.Instance.OpenState(MenuStates.Spin);
        });
    }

    static void ShowOnTheWheel(InventoryItem prize, List<DuplicateItemDefinition> duplicates)
    {
        var id = prize.GetFriendlyId() ?? "";
        var type = PlayFabHelper.GetRewardTypeFromContentType(prize.GetCatalogItem()?.ContentType);
        var duplicate = duplicates.Find(duplicate => duplicate.FriendlyId == id);
        SpinViewController.SetReward(
            Offers.Spin, id, type, prize.Amount ?? 1, duplicate is not null, duplicate?.Definition.Amount ?? 0, skip: false);
    }
}
