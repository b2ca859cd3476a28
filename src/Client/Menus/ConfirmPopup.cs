namespace Ringfall.Client.Menus;

/// <summary>Asks yes or no. Agreeing does not close it: that is up to the opener.</summary>
public sealed class ConfirmPopup : Component
{
    public const string Address = "ConfirmPopup";

    public required Label Title;
    public required Label Content;
    public Action? okButtonCallback;

    public void OnOkButton() => okButtonCallback?.Invoke();

    public void OnCancelButton() => PopupManager.Instance.ClosePopup(Address);
}
