namespace Ringfall.Client.Menus;

/// <summary>Asks yes or no. Agreeing does not close it: that is up to the opener.</summary>
public sealed class ConfirmPopup : Component
{
    public const string Address = "ConfirmPopup";
    public const string DefaultTitle = "KIT_CONFIRM_TITLE";

    public required Label Title;
    public required Label Content;
    public Action? okButtonCallback;

    /// <summary>Asks a question of the player, and runs <paramref name="onOk"/> if they agree.</summary>
    public static void Ask(string titleTerm, string textTerm, Action onOk, params object?[] arguments) =>
        PopupManager.Instance.OpenPopup<ConfirmPopup>(Address, popup =>
        {
            popup.Title.Localized(titleTerm);
            popup.Content.Localized(textTerm, arguments);
            popup.okButtonCallback = onOk;
        });

    public void OnOkButton() => okButtonCallback?.Invoke();

    public void OnCancelButton() => PopupManager.Instance.ClosePopup(Address);
}
