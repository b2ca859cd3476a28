namespace Ringfall.Client.Menus.Play;

/// <summary>Asks a winning player for a review, once for each count of wins that calls for it.</summary>
public sealed class RatePopupHelper : Component
{
    public const string Address = "RatePopup";
    public const string LeftReviewKey = "HAS_LEFT_REVIEW";

    public required Label contentText;

    public void OpenLink()
    {
        Remember(LeftReviewKey);
        OpenURLNative.OpenURL(StoreListing.Link);
        PopupManager.Instance.ClosePopup(Address);
    }

    protected override void OnEnable()
    {
        Remember(SettingKeys.ShowedRatePopup);
        contentText.Localized("RATE_POPUP_CONTENT", StoreListing.Name);
    }

    static void Remember(string key)
    {
        SaveManager.Instance.SetBool(key, true);
        SaveManager.Instance.Save();
    }
}
