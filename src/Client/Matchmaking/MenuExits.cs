namespace Ringfall.Client.Matchmaking;

/// <summary>
/// Where searches and lobbies lead. The network does not wait for a screen to finish sliding in, while the menu refuses to change
/// until it has; so these wait their turn.
/// </summary>
static class MenuExits
{
    /// <summary>Does nothing if the play screen is already coming, or the wait would end by closing whatever was opened next.</summary>
    public static void ToPlayView()
    {
        if (MenuStateManager.Current is not { } menu || menu.GetCurrentState() == MenuStates.Play)
            return;

        if (menu.opening)
            Clock.After(0, ToPlayView);
        else
            menu.OpenState(MenuStates.Play);
    }

    public static void Back() => WhenSettled(() => MenuStateManager.Instance.BackInHierarchy(false));

    public static void WhenSettled(Action navigate)
    {
        if (MenuStateManager.Current is not { } menu)
            return;

        if (menu.opening)
            Clock.After(0, () => WhenSettled(navigate));
        else
            navigate();
    }

    public static void ShowError(string title, string text, Action? onOk = null) =>
        PopupManager.Current?.OpenInteractiveErrorPopup(title, text, onOk, false);

    public static void OpenWaitPopup()
    {
        if (!PopupManager.Instance.IsPopupActive(PopupManager.WaitPopup))
            PopupManager.Instance.OpenPopup(PopupManager.WaitPopup);
    }

    public static void CloseWaitPopup() => PopupManager.Current?.ClosePopup(PopupManager.WaitPopup);
}
