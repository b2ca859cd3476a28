/*
 * Serves ads without a network by leaving consent to AdConsent and making a HouseAd for each load,
 * with every callback except AskConsent's run before its method returns.
 */
namespace Ringfall.Client.Telemetry.Ads;

/// <summary>The game's own ads, in place of an ad network.</summary>
public sealed class HouseAds : IAdSource
{
    public const string PanelAddress = "RewardedAdPanel";

    public bool NeedsConsent => true;

    public void RefreshConsent(IEnumerable<string> testDeviceIds, Action<string?> done)
    {
        AdConsent.Update(testDeviceIds);
        done(null);
    }

    public void AskConsent(Action<string?> dismissed) => AdConsent.Ask(() => dismissed(null));

    public void ForgetConsent() => AdConsent.Reset();

    public void Start(Action ready) => ready();

    public void Load(string unitId, Action<IRewardedAd?, string?> done)
    {
        // The consent answer is read at load time, so a later change reaches only ads loaded after
        // it.
        if (Templates.Contains(PanelAddress))
            done(new HouseAd(unitId, AdConsent.AllowsPersonalisedAds), null);
        else
            done(null, "no template " + PanelAddress);
    }
}
