namespace Ringfall.Client.Hud.Flow;

/// <summary>One life on the respawn panel: the player's head, which flips to a skull when it is used.</summary>
public sealed class RespawnItem : HudComponent
{
    public const float FlipTime = 0.35f;

    public required Image activeIcon;
    public required Node usedIcon;

    public void Init(string? skinId, int skinColor)
    {
        activeIcon.ShowHeadOf(skinId, skinColor);
        usedIcon.Active = false;
    }

    public void PlayUseAnimation()
    {
        usedIcon.Scaled(0).Active = true;
        actionHandler.ScaleTo(activeIcon, 1, 0, FlipTime, QUINTIC_OUT).ScaleTo(usedIcon, 0, 1, FlipTime, QUINTIC_OUT);
    }
}
