using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Hud.Maps;

/// <summary>Marks the local player and its mate on the map of the whole island.</summary>
public sealed class FullMapController : Component
{
    public required MapImageReference mapZone;
    public required Widget playerIcon;
    public required Widget teamMateIcon;

    /// <summary>For icons that do not point right.</summary>
    public float iconRotationOffset = -90;

    protected override void OnLateUpdate()
    {
        if (HudContext.Local is not { } local)
            return;

        Mark(playerIcon, local);
        Mark(teamMateIcon, PlayerManager.Instance.isDuoMode ? PlayerManager.Instance.GetTeamMatePlayer(local) : null);
    }

    void Mark(Widget icon, PlayerHelper? player)
    {
        icon.Active = player is not null;
        if (player?.playerVisualController.Node is { } view)
            icon.CenteredAt(mapZone.ToPicture(view.Position))
                .Turned(0, 0, Vector2.SignedAngle(Vector2.Right, view.Forward.XZ) + iconRotationOffset);
    }
}
