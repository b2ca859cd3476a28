namespace Ringfall.Client.Menus;

/// <summary>On the root of every popup: knows the popup's name, and closes it.</summary>
public sealed class PopupController : Component
{
    public string popupID = "";

    public void ClosePopup() => PopupManager.Instance.ClosePopup(popupID);
}
