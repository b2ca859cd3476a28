namespace Ringfall.Client.Telemetry.Ads;

/// <summary>One loaded ad, good for one showing.</summary>
public interface IRewardedAd
{
    bool CanShow { get; }

    string Description { get; }

    void Show(AdShowing showing);
}
