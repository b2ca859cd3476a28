namespace Ringfall.Client.Match.Controls;

/// <summary>The buttons that feed the simulation's input.</summary>
public sealed class TouchControlsHelper : Component
{
    public required UIButton jumpButton;
    public required UIButton reviveButton;

    bool reloadInput;

    public void OnReloadButton() => reloadInput = true;

    /// <summary>True once, however many clicks there were since the last call.</summary>
    public bool GetReloadInput()
    {
        var wasClicked = reloadInput;
        reloadInput = false;
        return wasClicked;
    }

    public bool GetJumpInput() => jumpButton.pressed;

    public bool GetReviveInput() => reviveButton.pressed;
}
