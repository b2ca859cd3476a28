using Ringfall.Client.Telemetry.Ads;

namespace Ringfall.Client.Menus.Shop;

/// <summary>What an ad button says when it offers no ad: until the question on ads is answered, none can be shown.</summary>
public static class AdTerms
{
    public const string NeedsConsent = "SHOP_ADS_NEED_CONSENT";
    public const string NoneNow = "SHOP_NO_ADS";

    public static string Unavailable => AdConsent.IsAnswered ? NoneNow : NeedsConsent;
}
