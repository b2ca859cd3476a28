namespace Ringfall.Client.Telemetry.Ads;

/// <summary>Where ads come from, and who keeps the player's consent to them. An error is a text, and null means success.</summary>
public interface IAdSource
{
    /// <summary>False where the player need not be asked at all.</summary>
    bool NeedsConsent { get; }

    void RefreshConsent(IEnumerable<string> testDeviceIds, Action<string?> done);

    void AskConsent(Action<string?> dismissed);

    void ForgetConsent();

    void Start(Action ready);

    void Load(string unitId, Action<IRewardedAd?, string?> done);
}
