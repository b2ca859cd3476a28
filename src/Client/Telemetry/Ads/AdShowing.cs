namespace Ringfall.Client.Telemetry.Ads;

/// <summary>What an ad tells while it is shown. However that ends, the outcome is reported exactly once.</summary>
/// <param name="report">Gets whether the reward was earned.</param>
/// <param name="ended">Called when the ad has left the screen, or has failed to reach it.</param>
public sealed class AdShowing(Action<bool> report, Action ended)
{
    bool hasReported;

    public void OnOpened() => Log.Info("Rewarded ad full screen content opened.");

    public void OnImpression() => Log.Info("Rewarded ad recorded an impression.");

    public void OnClicked() => Log.Info("Rewarded ad was clicked.");

    public void OnPaid(long micros, string currency) => Log.Info($"Rewarded ad paid {micros} {currency}.");

    public void OnRewarded()
    {
        Log.Info("Rewarded ad rewarded");
        Report(true);
    }

    public void OnClosed()
    {
        Log.Info("Rewarded ad full screen content closed.");
        End();
    }

    public void OnFailedToOpen(string error)
    {
        Log.Error("Rewarded ad failed to open full screen content with error : " + error);
        End();
    }

    void End()
    {
        Report(false);
        ended();
    }

    void Report(bool isEarned)
    {
        if (hasReported)
            return;

        hasReported = true;
        report(isEarned);
    }
}
