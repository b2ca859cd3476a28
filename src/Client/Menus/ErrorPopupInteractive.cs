/*
 * Shows a failure in a popup that the caller names, and closes it by that name from either button,
 * so SetData has to come before a click.
 */
namespace Ringfall.Client.Menus;

/// <summary>Tells of a failure, with an OK button that may lead on.</summary>
public sealed class ErrorPopupInteractive : Component
{
    public required Label Title;
    public required Label Content;
    public required Node closeButton;

    Action? callback;
    string popupName = "";

    public void SetData(string popupName, string title, string content, Action? onOkButton, bool enableCloseButton)
    {
        this.popupName = popupName;
        callback = onOkButton;
        Title.Text = title;
        Content.Text = content;
        closeButton.Active = enableCloseButton;
    }

    public void OnOkButton()
    {
        // Closes first, so that a popup the callback opens under the same name isn't closed with
        // this one.
        OnCloseButton();
        callback?.Invoke();
    }

    public void OnCloseButton() => PopupManager.Instance.ClosePopup(popupName);
}
