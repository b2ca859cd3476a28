using System.Security.Cryptography;
using System.Text;

namespace Ringfall.Client.Telemetry.Ads;

/// <summary>The player's answer on personalised ads, which is asked for once and then remembered.</summary>
public static class AdConsent
{
    const string AnswerKey = "ad_consent";

    static Action? whenAnswered;

    public static bool IsAnswered => Preferences.Has(AnswerKey);

    public static bool AllowsPersonalisedAds => Preferences.GetInt(AnswerKey) == 1;

    /// <summary>True while a <see cref="ConsentForm"/>, wherever one is, should show itself.</summary>
    public static bool IsAsking => whenAnswered is not null;

    /// <summary>Forgets the answer on a test device, so that the form can be tried at every start.</summary>
    /// <param name="testDeviceIds">The first 16 hex digits of the SHA-256 of each one's device id.</param>
    public static void Update(IEnumerable<string> testDeviceIds)
    {
        if (testDeviceIds.Contains(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Application.DeviceId)))[..16]))
            Reset();
    }

    /// <summary>Calls back when the form is dismissed: at once, if it has been answered before.</summary>
    public static void Ask(Action dismissed)
    {
        if (IsAnswered)
            dismissed();
        else
            whenAnswered = dismissed;
    }

    public static void Answer(bool allowsPersonalisedAds)
    {
        Preferences.SetInt(AnswerKey, allowsPersonalisedAds ? 1 : 0);
        Preferences.Flush();
        var dismissed = whenAnswered;
        whenAnswered = null;
        dismissed?.Invoke();
    }

    public static void Reset() => Preferences.Delete(AnswerKey);
}
