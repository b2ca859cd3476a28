using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Shop;

/// <summary>Offers the free box while a token for it is left, then the box for an ad, then nothing.</summary>
public sealed class AdShopItemHelper : Component
{
    public required Button freeButton;
    public required Button adButton;
    public required Button unavailableButton;
    public Label? rewardsCount;

    public void SetClickCallbacks(Action freeButtonCallback, Action adButtonCallback)
    {
        freeButton.ClearListeners();
        freeButton.Clicked += freeButtonCallback;
        adButton.ClearListeners();
        adButton.Clicked += adButtonCallback;
    }

    protected override void OnEnable()
    {
        var isFree = PlayFabEconomyManager.Instance.GetBalance(Currencies.FreeTokens) > 0;
        var hasAds = PlayFabEconomyManager.Instance.GetBalance(Currencies.AdTokens) > 0;
        rewardsCount?.Text = RewardTexts.RewardCount(Offers.Free);
        freeButton.Node.Active = isFree;
        adButton.Node.Active = !isFree && hasAds;
        unavailableButton.Node.Active = !isFree && !hasAds;
    }
}
