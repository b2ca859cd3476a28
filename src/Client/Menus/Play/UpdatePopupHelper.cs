namespace Ringfall.Client.Menus.Play;

/// <summary>Offers a newer version, or insists on it when this one may no longer play.</summary>
public sealed class UpdatePopupHelper : Component
{
    public const string Address = "UpdatePopup";

    public required Node forceRoot;
    public required Node unforcedRoot;
    public required Label unforcedContent;
    public required Label forcedContent;

    public void OpenLink() => OpenURLNative.OpenURL(StoreListing.Link);

    protected override void OnEnable()
    {
        unforcedRoot.Active = PlayViewController.IsValidAppVersion();
        forceRoot.Active = !unforcedRoot.Active;
        unforcedContent.Localized("UPDATE_AVAILABLE_CONTENT", StoreListing.Name);
        forcedContent.Localized("UPDATE_REQUIRED_CONTENT", StoreListing.Name);
    }
}
