namespace Ringfall.Client.Hud.Vitals;

/// <summary>Shows the controls that the player can use at the moment, and hides the rest.</summary>
public sealed class LocalPlayerUIHelper : Component
{
    public required Node bottomUI;
    public required Node jumpButton;
    public required Node shootButton;
    public required Node grenadeButton;

    public bool IsGhostUI => !bottomUI.Active && !shootButton.Active && !grenadeButton.Active;

    public void ShowUI() => bottomUI.Active = true;

    public void HideUI() => bottomUI.Active = false;

    public void ShowShootControls() => shootButton.Active = grenadeButton.Active = true;

    public void HideShootControls() => shootButton.Active = grenadeButton.Active = false;

    public void ShowJumpButton() => jumpButton.Active = true;

    /// <summary>Puts the bars and the shoot controls away while the player has no health left.</summary>
    public void FollowHealth(bool hasHealth)
    {
        if (hasHealth || IsGhostUI)
            return;

        HideUI();
        HideShootControls();
    }

    public void HideJumpButton() => jumpButton.Active = false;

    public void ShowGliding()
    {
        ShowUI();
        HideShootControls();
        HideJumpButton();
    }

    public void ShowLanded()
    {
        ShowUI();
        ShowShootControls();
        ShowJumpButton();
    }

    public void ShowDead()
    {
        HideUI();
        HideShootControls();
        HideJumpButton();
    }
}
