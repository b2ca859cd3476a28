namespace Ringfall.Client.Hud.Vitals;

/// <summary>Shows the controls that the player can use at the moment, and hides the rest.</summary>
public sealed class LocalPlayerUIHelper : Component
{
    public required Node bottomUI;
    public required Node jumpButton;
    public required Node shootButton;
    public required Node grenadeButton;

    /// <summary>What the bars and the shoot controls showed before no health put them away, while a death may yet not follow.</summary>
    (bool bars, bool shoot, bool grenade)? shownBeforeHealthRanOut;

    public bool IsGhostUI => !bottomUI.Active && !shootButton.Active && !grenadeButton.Active;

    public void ShowUI() => bottomUI.Active = true;

    public void HideUI() => bottomUI.Active = false;

    public void ShowShootControls() => shootButton.Active = grenadeButton.Active = true;

    public void HideShootControls() => shootButton.Active = grenadeButton.Active = false;

    public void ShowJumpButton() => jumpButton.Active = true;

    public void HideJumpButton() => jumpButton.Active = false;

    /// <summary>
    /// Puts the bars and the shoot controls away while the player has no health left. The health is the predicted frame's, and a
    /// rollback may give it back without a death: then they come back as they were. A death, a respawn or a landing, which come
    /// from verified frames, settles what shows.
    /// </summary>
    public void FollowHealth(bool hasHealth)
    {
        if (hasHealth)
        {
            if (shownBeforeHealthRanOut is { } shown)
                (bottomUI.Active, shootButton.Active, grenadeButton.Active) = shown;
            shownBeforeHealthRanOut = null;
        }
        else if (!IsGhostUI)
        {
            shownBeforeHealthRanOut ??= (bottomUI.Active, shootButton.Active, grenadeButton.Active);
            HideUI();
            HideShootControls();
        }
    }

    public void ShowGliding()
    {
        shownBeforeHealthRanOut = null;
        ShowUI();
        HideShootControls();
        HideJumpButton();
    }

    public void ShowLanded()
    {
        shownBeforeHealthRanOut = null;
        ShowUI();
        ShowShootControls();
        ShowJumpButton();
    }

    public void ShowDead()
    {
        shownBeforeHealthRanOut = null;
        HideUI();
        HideShootControls();
        HideJumpButton();
    }
}
