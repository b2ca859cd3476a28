namespace Ringfall.Client.Menus;

/// <summary>Leads to a screen of the menu, or back.</summary>
public sealed class MenuLink : Component
{
    public required string menuState;
    public bool forceOpen;

    public void ActivateLink()
    {
        if (menuState == MenuStates.Back)
            MenuStateManager.Instance.BackInHierarchy();
        else
            MenuStateManager.Instance.OpenState(menuState, forceOpen);
    }
}
