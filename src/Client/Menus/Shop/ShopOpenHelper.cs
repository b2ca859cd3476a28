/*
 * Hands its tab, and if asked a request for the free box's popup, to static fields that
 * ShopViewController reads on enabling, so they are set before the state opens.
 */
namespace Ringfall.Client.Menus.Shop;

/// <summary>Opens the shop on one of its tabs.</summary>
public sealed class ShopOpenHelper : Component
{
    public required string category;

    public void OpenShop()
    {
        ShopViewController.SHOP_SUB_STATE = category;
        MenuStateManager.Instance.OpenState(MenuStates.Shop);
    }

    public void OpenShopWithPopup()
    {
        ShopViewController.openFreePopupOnEnable = true;
        OpenShop();
    }
}
