using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Shop;

/// <summary>The way into the shop: locked until the trophy road opens it, and badged while a free box waits.</summary>
public sealed class ShopButtonHelper : Component
{
    const int NoRequirement = -1;

    public required Node normalRoot;
    public required Node claimRoot;
    public required Node lockedRoot;
    public required ShopOpenHelper shopOpener;
    public required LockedFeaturePopup lockedFeaturePopup;

    bool _isLocked;
    bool _isClaimAvailable;
    int _unlockCups = NoRequirement;

    public void OnClick()
    {
        if (_isLocked)
            lockedFeaturePopup.Show(_unlockCups);
        else if (_isClaimAvailable)
            shopOpener.OpenShopWithPopup();
        else
            shopOpener.OpenShop();
    }

    public string LocalizeLockedLabel(string text) => text.Replace("{0}", _unlockCups.ToString());

    protected override void OnEnable()
    {
        var unlock = UnlocksManager.Instance.FindUnlockItem(UnlocksManager.SHOP_UNLOCK);
        var tier = XPRoadHelper.GetRewards().FirstOrDefault(
            tier => unlock is not null && tier.rewards.FirstOrDefault()?.item_id == unlock.ID);
        _unlockCups = tier?.points_required ?? NoRequirement;
        _isLocked = _unlockCups >= 0 && !UnlocksManager.Instance.IsUnlockedInXpRoad(UnlocksManager.SHOP_UNLOCK);
        _isClaimAvailable = !_isLocked && PlayFabEconomyManager.Instance.GetBalance(Currencies.FreeTokens) > 0;

        lockedRoot.Active = _isLocked;
        claimRoot.Active = _isClaimAvailable;
        normalRoot.Active = !_isLocked && !_isClaimAvailable;
    }
}
