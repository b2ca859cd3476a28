/*
 * Finds the local player's mate, then keeps its health, name tag, edge arrow and revive controls
 * up to date. OnLateUpdate drives it all: until teamMateEntity is set it runs just FindTeamMate,
 * and afterwards the ping timers and each display in turn. The displays read the predicted frame,
 * while StartRevive checks the verified one before it sends a command. The ping half of the class
 * relies on teamMateEntity too, to tell the mate from enemies.
 */
using Ringfall.Client.Hud.Flow;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Players;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Team;

/// <summary>
/// Everything about the team-mate in a duo match: its health, where it is, and reviving. In other matches it removes itself.
/// </summary>
public sealed partial class TeamUIController : Component
{
    const float ArrowBounds = 0.95f;

    public required RespawnDisableAlert respawnAlert;

    /// <summary>The arrow at the edge of the screen. Unturned, it points down.</summary>
    public required FadeGroup teamMateIndicator;

    /// <summary>The tag over the mate: label 0 is its name and label 1 its distance.</summary>
    public required UIItemHelper teamMateNameIndicator;

    /// <summary>Its label 0 is the number of revives left.</summary>
    public required UIItemHelper reviveButton;
    public required Node outofRevives;
    public required Image teamMateHead;
    public required Node teamMateEliminated;
    public required Image teamMateHealth;
    public required Label teamMateName;

    /// <summary>The line that tells of reviving.</summary>
    public required Label findTeamMate;

    /// <summary>
    /// None until FindTeamMate succeeds; OnLateUpdate goes no further while it is.
    /// </summary>
    EntityHandle teamMateEntity;

    /// <summary>Brings a projected point onto a rectangle about the centre, and gives its direction in radians.</summary>
    public static (Vector2 Position, float Angle) GetArrowIndicatorPositionAndAngle(Vector3 screenPoint, Vector2 centre, Vector2 bounds)
    {
        // Behind the camera, points come out mirrored.
        var offset = (screenPoint.XY - centre) * (screenPoint.Z < 0 ? -1 : 1);
        // How far out the point lies on each axis, as a share of the bounds; the larger share
        // decides which edge it meets. With centre (960, 540) and bounds (912, 513), the point
        // (2784, 540) has a reach of 2 and lands on (1872, 540) at angle 0.
        var reach = Vector2.Abs(offset) / bounds;
        // Points within the bounds are pushed out to the edge as well. The small floor prevents a
        // division by zero for a point at the centre, which stays there with angle 0.
        return (centre + offset / MathF.Max(MathF.Max(reach.X, reach.Y), 1e-6f), MathF.Atan2(offset.Y, offset.X));
    }

    public void StartRevive()
    {
        if (QuantumViewManager.Instance.GetQuantumVerifiedFrame() is { } f && f.TryGet(LocalEntity, out ReviveComponent revive)
            && revive.CanRevive)
            Send(new CommandRevive { playerEntity = LocalEntity, targetEntity = revive.ReviveTarget });
    }

    protected override void OnStart() => SimulationEvents.Subscribe<EventTeamPing>(this, OnTeamPing);

    protected override void OnLateUpdate()
    {
        if (Predicted is not { } f || Local is not { } local)
            return;

        if (teamMateEntity.IsNone)
        {
            FindTeamMate(f, local);
            return;
        }

        // Tests the button as UpdateNameTag left it in an earlier frame, so the key works just
        // while the button is on show.
        if (reviveButton.Node.ActiveInScene && InputManager.Instance?.GetReviveButton() == true)
            StartRevive();

        UpdatePingTimers();
        UpdateStatus(f);
        UpdateNameTag(f);
        UpdateArrow();
        UpdateRespawnCountdown(f);
    }

    /// <summary>
    /// A player without a HealthController counts as down.
    /// </summary>
    static bool IsDown(Frame f, EntityHandle player) => !f.TryGet(player, out HealthController health) || health.Health <= 0;

    static bool HasRevives(Frame f, EntityHandle player) =>
        f.Global.RespawnEnabled && f.TryGet(player, out ReviveComponent revive) && revive.ReviveCount > 0;

    void FindTeamMate(Frame f, PlayerHelper local)
    {
        if (f.GameMode != GameMode.ROYALE_DUO)
        {
            Node.Destroy();
            return;
        }

        // The mate may not be there yet; teamMateEntity stays None, so the next frame tries again.
        if (PlayerManager.Instance.GetTeamMatePlayer(local) is not { } mate)
            return;

        teamMateEntity = mate.entityRef;
        teamMateName.Text = teamMateNameIndicator.labels[0].Text = NameOf(teamMateEntity);
        var mateData = DataOf(teamMateEntity);
        teamMateHead.ShowHeadOf(mateData?.SkinID, mateData?.SkinColor ?? 0);
        Require<FadeGroup>().Alpha = 1;
    }

    void UpdateStatus(Frame f)
    {
        f.TryGet(teamMateEntity, out HealthController health);
        teamMateHealth.FillAmount = (health.Health / health.MaxHealth).ToFloat();

        var (isLocalDown, isMateDown) = (IsDown(f, LocalEntity), IsDown(f, teamMateEntity));
        // The revives that count are those of whoever would do the reviving: the mate's if the
        // local player is down, otherwise his own.
        var canRevive = HasRevives(f, isLocalDown ? teamMateEntity : LocalEntity);
        // With the mate down and the local player up but out of revives, this mark replaces the
        // head and the line of text is hidden. With the local player down, the line shows instead,
        // in red if the mate has no revives.
        teamMateEliminated.Active = isMateDown && !isLocalDown && !canRevive;
        teamMateHead.Node.Active = !teamMateEliminated.Active;
        findTeamMate.Node.Active = isLocalDown || (isMateDown && canRevive);
        if (findTeamMate.Node.Active)
            findTeamMate.Localized(canRevive ? "REVIVE_TEAMMATE" : "OUT_OF_REVIVES").Color = canRevive ? Color.White : Color.Red;
    }

    void UpdateNameTag(Frame f)
    {
        var head = PositionOf(teamMateEntity) + OverHead;
        var pixel = head is null ? Vector3.Zero : ToScreen(head.Value);
        teamMateNameIndicator.Node.Active = pixel.Z > NearestDepth;
        if (head is null || pixel.Z <= NearestDepth)
            return;

        teamMateNameIndicator.labels[1].Text = DistanceText(head.Value);
        teamMateNameIndicator.PlaceAtPixel(pixel);

        // Revivable, not already being revived, and with the mate's tag within half a screen
        // height of the centre: 540 pixels on a screen 1080 high.
        var isInReach = f.TryGet(LocalEntity, out ReviveComponent revive)
            && revive.CanRevive && !revive.GivingRevive && revive.ReviveTarget == teamMateEntity
            && !f.Get<PlayerComponent>(teamMateEntity).IsAlive
            && Vector2.Distance(pixel.XY, Screen.Size / 2) < Screen.Height / 2f;
        // In reach, exactly one of the button and the out-of-revives sign shows; out of reach,
        // neither does.
        reviveButton.Node.Active = isInReach && HasRevives(f, LocalEntity);
        outofRevives.Active = isInReach && !reviveButton.Node.Active;
        if (reviveButton.Node.Active)
            reviveButton.labels[0].Text = $"{revive.ReviveCount}";
    }

    void UpdateArrow()
    {
        teamMateIndicator.Alpha = 0;
        // Leaves the arrow hidden if the mate has no position or is on the screen; past this line,
        // pixel is set.
        if (PositionOf(teamMateEntity) is not { } feet || ToScreen(feet + Vector3.Up) is var pixel && IsOnScreen(pixel))
            return;

        var (edge, angle) = GetArrowIndicatorPositionAndAngle(pixel, Screen.Size / 2, Screen.Size / 2 * ArrowBounds);
        teamMateIndicator.Alpha = 1;
        // The unturned arrow points down, which is -90 degrees, so 90 is added: down gives 0 and
        // right gives 90.
        teamMateIndicator.Turned(0, 0, angle * Scalar.RadToDeg + 90).PlaceAtPixel(edge.XY0);
    }

    /// <summary>A player who is down sees how long there is left to be revived in.</summary>
    void UpdateRespawnCountdown(Frame f)
    {
        var left = f.RuntimeConfig.RespawnDisableTimer - f.Global.ElapsedTime.ToFloat();
        if (left <= 0)
            return;

        // IsTimerActive keeps the countdown from starting anew each frame. Once the player is up
        // again it is reset, unless no more than TickingTime is left: then it runs on.
        if (IsDown(f, LocalEntity) && !respawnAlert.IsTimerActive)
            respawnAlert.ShowAlertCountdown(left);
        else if (!IsDown(f, LocalEntity) && respawnAlert.IsTimerActive && left > RespawnDisableAlert.TickingTime)
            respawnAlert.ResetTimer();
    }
}
