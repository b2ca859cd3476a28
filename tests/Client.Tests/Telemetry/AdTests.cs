/*
 * Checks that the ad manager reports the outcome of a rewarded ad exactly once, whichever stage
 * goes wrong. FlakyAds plays both the ad source and the ad, breaks at the one stage named by its
 * Mishap and answers every callback at once, so consent, loading and showing finish without
 * waiting for a service.
 */
using Ringfall.Client.Telemetry.Ads;

namespace Ringfall.Client.Tests.Telemetry;

public class AdTests
{
    public enum Mishap { None, ConsentUnknown, FormFails, LoadFails, LoadIsEmpty, FailsToOpen, ClosedEarly }

    /// <summary>
    /// The last column counts loads over the whole test. Unknown consent stops the manager before
    /// its first load, whereas a consent form that fails does not keep ads from being offered.
    /// </summary>
    [Theory]
    [InlineData(Mishap.None, true, true, 2)]
    [InlineData(Mishap.ConsentUnknown, false, false, 0)]
    [InlineData(Mishap.FormFails, true, true, 2)]
    [InlineData(Mishap.LoadFails, false, false, 2)]
    [InlineData(Mishap.LoadIsEmpty, false, false, 2)]
    [InlineData(Mishap.FailsToOpen, true, false, 2)]
    [InlineData(Mishap.ClosedEarly, true, false, 2)]
    public void A_showing_reports_once_whatever_goes_wrong(Mishap mishap, bool isOffered, bool isEarned, int loads)
    {
        // An enum of this copy of the assembly means nothing to the isolated one.
        var mishapNumber = (int)mishap;
        Isolated.Run(() =>
        {
            using var game = new EmptyGame();
            var source = new FlakyAds((Mishap)mishapNumber);
            var manager = new AdManager { source = source, rewardedAdId = "real", rewardedAdId_TEST = "sample", testDeviceIds = [] };
            Scene.Add(new Node().With(manager));
            game.Host.Run(1);
            Assert.Equal(isOffered, manager.HasRewardedAd());

            List<bool> reports = [];
            manager.ShowRewardedAd(reports.Add);

            // Comparing whole lists rejects a missing report as well as a second one.
            Assert.Equal([isEarned], reports);
            Assert.Equal(loads, source.Loads);
        });
    }

    sealed class FlakyAds(Mishap mishap) : IAdSource, IRewardedAd
    {
        public int Loads { get; private set; }

        public bool NeedsConsent => true;

        public bool CanShow { get; private set; }

        public string Description => "flaky";

        public void RefreshConsent(IEnumerable<string> testDeviceIds, Action<string?> done) => done(ErrorOn(Mishap.ConsentUnknown));

        public void AskConsent(Action<string?> dismissed) => dismissed(ErrorOn(Mishap.FormFails));

        public void ForgetConsent() => throw new NotSupportedException();

        public void Start(Action ready) => ready();

        public void Load(string unitId, Action<IRewardedAd?, string?> done)
        {
            Loads++;
            CanShow = true;
            // LoadIsEmpty hands over neither an ad nor an error, so the manager cannot rely on the
            // error alone to notice a failure.
            done(mishap is Mishap.LoadFails or Mishap.LoadIsEmpty ? null : this, ErrorOn(Mishap.LoadFails));
        }

        public void Show(AdShowing showing)
        {
            CanShow = false;
            if (ErrorOn(Mishap.FailsToOpen) is { } error)
            {
                showing.OnFailedToOpen(error);
                return;
            }

            // Closing early differs from a full view only in the missing reward call, which
            // otherwise comes before the closing one.
            if (mishap != Mishap.ClosedEarly)
                showing.OnRewarded();
            showing.OnClosed();
        }

        string? ErrorOn(Mishap step) => mishap == step ? "broken" : null;
    }
}
