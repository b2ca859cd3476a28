/*
 * Carries a rewarded ad from consent to showing, through whichever IAdSource is set. On start it
 * refreshes consent, asks the player, starts the source and loads an ad, each step begun by the
 * callback of the one before. ShowRewardedAd then spends the loaded ad, and the end of that
 * showing loads the next. The field rewardedAd holds the ad in hand, and admobInit holds back
 * loads until the source is ready.
 */
namespace Ringfall.Client.Telemetry.Ads;

/// <summary>Asks for consent, then keeps one rewarded ad ready and shows it on request.</summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    public required IAdSource source;
    public required string rewardedAdId_TEST;
    public required string rewardedAdId;
    public bool useTestAds;
    public required string[] testDeviceIds;

    IRewardedAd? rewardedAd;
    bool admobInit;

    public static event Action? OnConsentInformationUpdated;

    public bool HasRewardedAd() => rewardedAd is { CanShow: true };

    public bool IsConsentRequired() => source.NeedsConsent;

    public void ResetConsent()
    {
        Log.Info("Reset Consent info");
        source.ForgetConsent();
    }

    /// <param name="OnFinish">Called exactly once, with whether the reward was earned.</param>
    public void ShowRewardedAd(Action<bool> OnFinish)
    {
        Log.Info("Show rewarded ad");
        if (rewardedAd is { CanShow: true } ad)
        {
            // AdShowing reports the outcome before it calls LoadRewardedAd, so while OnFinish runs
            // the next ad has not been requested yet.
            ad.Show(new AdShowing(OnFinish, LoadRewardedAd));
            return;
        }

        Log.Error(rewardedAd is null
            ? "rewardedAd is null, load a new ad"
            : "rewardedAd.CanShowAd() is false, ad already shown or user has denied consent to ads? Try load new ad");
        // This load serves a later request: the caller gets false now, even if it succeeds.
        LoadRewardedAd();
        OnFinish(false);
    }

    /// <summary>A load that fails is not tried again until someone next asks for an ad.</summary>
    public void LoadRewardedAd()
    {
        Log.Info("Load rewarded ad");
        if (!admobInit)
        {
            Log.Error("Admob not yet initialized");
            return;
        }

        // The old ad is dropped first, so after a failed load HasRewardedAd returns false.
        rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        var unitId = useTestAds ? rewardedAdId_TEST : rewardedAdId;
        source.Load(unitId, (ad, error) => OnLoaded(unitId, ad, error));
    }

    protected override void OnStart() => source.RefreshConsent(testDeviceIds, OnConsentInfoUpdated);

    void OnConsentInfoUpdated(string? error)
    {
        Log.Info("OnConsentInfoUpdated");
        if (error is not null)
        {
            // Without knowing what the player has agreed to, there are no ads until the next start.
            Log.Error(error);
            return;
        }

        // Raised before the player is asked, so a listener cannot count on an answer yet.
        OnConsentInformationUpdated?.Invoke();
        source.AskConsent(OnConsentFormDismissed);
    }

    void OnConsentFormDismissed(string? error)
    {
        // Unlike a failed refresh, an error here is only logged, and the source still starts.
        if (error is not null)
            Log.Error(error);
        source.Start(OnReady);
    }

    void OnReady()
    {
        Log.Info("Google Mobile Ads initialized. Ready to load ads.");
        Log.Info("Admob initialized");
        // Must be set before the call below, which otherwise returns without loading.
        admobInit = true;
        LoadRewardedAd();
    }

    void OnLoaded(string unitId, IRewardedAd? ad, string? error)
    {
        Log.Info(unitId);
        if (error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
        }
        else if (ad is null)
        {
            Log.Error("Unexpected error: Rewarded load event fired with null ad and null error.");
        }
        else
        {
            Log.Info("Rewarded ad loaded with response : " + ad.Description);
            rewardedAd = ad;
        }
    }
}
