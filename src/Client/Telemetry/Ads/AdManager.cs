namespace Ringfall.Client.Telemetry.Ads;

/// <summary>Asks for consent, then keeps one rewarded ad ready and shows it on request.</summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    public required string rewardedAdId_TEST;
    public required string rewardedAdId;
    public bool useTestAds;
    public required string[] testDeviceIds;

    RewardedAd? rewardedAd;
    bool admobInit;

    public static event Action? OnConsentInformationUpdated;

    public bool HasRewardedAd() => rewardedAd is { CanShow: true };

    public bool IsConsentRequired() => !AdConsent.IsAnswered;

    public void ResetConsent()
    {
        Log.Info("Reset Consent info");
        AdConsent.Reset();
    }

    /// <param name="OnFinish">Called exactly once, with whether the reward was earned.</param>
    public void ShowRewardedAd(Action<bool> OnFinish)
    {
        Log.Info("Show rewarded ad");
        if (rewardedAd is not { CanShow: true } ad)
        {
            Log.Error(rewardedAd is null
                ? "rewardedAd is null, load a new ad"
                : "rewardedAd.CanShowAd() is false, ad already shown or user has denied consent to ads? Try load new ad");
            LoadRewardedAd();
            OnFinish(false);
            return;
        }

        var isRewarded = false;
        ad.Closed += () => End("Rewarded ad full screen content closed.");
        ad.FailedToOpen += error => End("Rewarded ad failed to open full screen content with error : " + error);
        ad.Show(() =>
        {
            Log.Info("Rewarded ad rewarded");
            isRewarded = true;
            OnFinish(true);
        });

        void End(string message)
        {
            Log.Info(message);
            if (!isRewarded)
                OnFinish(false);
            LoadRewardedAd();
        }
    }

    public void LoadRewardedAd()
    {
        Log.Info("Load rewarded ad");
        if (!admobInit)
        {
            Log.Error("Admob not yet initialized");
            return;
        }

        Log.Info("Loading the rewarded ad.");
        var unitId = useTestAds ? rewardedAdId_TEST : rewardedAdId;
        Log.Info(unitId);
        rewardedAd = new RewardedAd(unitId, AdConsent.AllowsPersonalisedAds);
        Log.Info("Rewarded ad loaded with response : " + rewardedAd.ResponseInfo);
        rewardedAd.Paid += (micros, currency) => Log.Info($"Rewarded ad paid {micros} {currency}.");
        rewardedAd.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        rewardedAd.Clicked += () => Log.Info("Rewarded ad was clicked.");
        rewardedAd.Opened += () => Log.Info("Rewarded ad full screen content opened.");
    }

    protected override void OnStart()
    {
        AdConsent.Update(testDeviceIds);
        Log.Info("OnConsentInfoUpdated");
        OnConsentInformationUpdated?.Invoke();
        AdConsent.Ask(() =>
        {
            Log.Info("Google Mobile Ads initialized. Ready to load ads.");
            Log.Info("Admob initialized");
            admobInit = true;
            LoadRewardedAd();
        });
    }
}
