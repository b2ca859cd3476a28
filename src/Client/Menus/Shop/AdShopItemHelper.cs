using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Telemetry.Ads;

namespace Ringfall.Client.Menus.Shop;

/// <summary>Offers the free box while a token for it is left, then the box for an ad, then nothing.</summary>
public sealed class AdShopItemHelper : Component
{
    public required Button freeButton;
    public required Button adButton;
    public required Button unavailableButton;
    public Label? rewardsCount;

    /// <summary>The text of the unavailable button, which says why no ad is offered.</summary>
    public Label? unavailableText;

    public void SetClickCallbacks(Action freeButtonCallback, Action adButtonCallback)
    {
        freeButton.ClearListeners();
        freeButton.Clicked += freeButtonCallback;
        adButton.ClearListeners();
        adButton.Clicked += adButtonCallback;
    }

    const float RefreshInterval = 1;

    float refreshTimer;

    protected override void OnEnable() => Refresh();

    /// <summary>The question on ads may be answered while the card is shown.</summary>
    protected override void OnLateUpdate()
    {
        refreshTimer += Clock.Delta;
        if (refreshTimer < RefreshInterval)
            return;

        refreshTimer = 0;
        Refresh();
    }

    void Refresh()
    {
        var isFree = PlayFabEconomyManager.Instance.GetBalance(Currencies.FreeTokens) > 0;
        var hasAds = PlayFabEconomyManager.Instance.GetBalance(Currencies.AdTokens) > 0 && AdConsent.IsAnswered;
        rewardsCount?.Text = RewardTexts.RewardCount(Offers.Free);
        freeButton.Node.Active = isFree;
        adButton.Node.Active = !isFree && hasAds;
        unavailableButton.Node.Active = !isFree && !hasAds;
        unavailableText?.Localized(AdTerms.Unavailable);
    }
}
