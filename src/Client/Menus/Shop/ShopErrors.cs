namespace Ringfall.Client.Menus.Shop;

/// <summary>The popup that says an offer could not be had this time.</summary>
public static class ShopErrors
{
    public const string Purchase = "SHOP_ERROR_PURCHASE";

    public static void Show(string titleTerm) =>
        PopupManager.Instance.OpenInteractiveErrorPopup(Terms.Translate(titleTerm), Terms.Translate("SHOP_ERROR_TRY_LATER"));
}
