/*
 * Picks one of three faces for the shop button when it is enabled: locked, free box to claim, or
 * normal. OnEnable works out the two flags, a lock ruling out a claim, and OnClick later acts on
 * them without asking again. A change in unlocks or balance therefore shows only at the next
 * enabling.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Shop;

/// <summary>The way into the shop: locked until the trophy road opens it, and badged while a free box waits.</summary>
public sealed class ShopButtonHelper : Component
{
    public required Node normalRoot;
    public required Node claimRoot;
    public required Node lockedRoot;
    public required ShopOpenHelper shopOpener;
    public required LockedFeaturePopup lockedFeaturePopup;

    bool _isLocked;
    bool _isClaimAvailable;
    int _unlockCups = UnlocksManager.NotOnTheRoad;

    public void OnClick()
    {
        if (_isLocked)
            lockedFeaturePopup.Show(_unlockCups);
        else if (_isClaimAvailable)
            shopOpener.OpenShopWithPopup();
        else
            shopOpener.OpenShop();
    }

    public string LocalizeLockedLabel(string text) => UnlocksManager.LockedLabel(text, _unlockCups);

    protected override void OnEnable()
    {
        _unlockCups = UnlocksManager.Instance.TrophiesFor(UnlocksManager.SHOP_UNLOCK);
        // A negative cup count rules out the lock, whatever the road says.
        _isLocked = _unlockCups >= 0 && !UnlocksManager.Instance.IsUnlockedInXpRoad(UnlocksManager.SHOP_UNLOCK);
        _isClaimAvailable = !_isLocked && PlayFabEconomyManager.Instance.GetBalance(Currencies.FreeTokens) > 0;

        lockedRoot.Active = _isLocked;
        claimRoot.Active = _isClaimAvailable;
        normalRoot.Active = !_isLocked && !_isClaimAvailable;
    }
}
