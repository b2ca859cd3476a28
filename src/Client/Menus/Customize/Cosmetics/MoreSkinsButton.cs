using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>The card after the player's own items. It leads to the shop, once that is unlocked.</summary>
public sealed class MoreSkinsButton : Component
{
    public required ShopOpenHelper shopOpener;

    bool _isLocked;
    int _unlockCups = UnlocksManager.NotOnTheRoad;

    public void OnClick()
    {
        if (_isLocked)
            GetInParents<MenuState>()?.GetInChildren<LockedFeaturePopup>(includeInactive: true)?.Show(_unlockCups);
        else
            shopOpener.OpenShop();
    }

    protected override void OnEnable()
    {
        _unlockCups = UnlocksManager.Instance.TrophiesFor(UnlocksManager.SHOP_UNLOCK);
        _isLocked = _unlockCups >= 0 && !UnlocksManager.Instance.IsUnlocked(UnlocksManager.SHOP_UNLOCK);
    }
}
