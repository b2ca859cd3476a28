/*
 * Turns taps on the ping button into commands, and the simulation's ping events into markers.
 * OnPingButton asks GetPingPosition what is pointed at, then sends at once or waits for a second
 * tap; UpdatePingTimers, run each frame once the mate is known, sends the waiting ping when none
 * comes. Even the player's own marker appears through OnTeamPing, not from the tap itself.
 */
using Ringfall.Client.Match.Aiming;
using Ringfall.Client.Match.Controls;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Team;

public sealed partial class TeamUIController
{
    const float PingCooldown = 1;
    const float PingRange = 500;
    const float pingDoubleTapThreshold = 0.5f;

    public required PingController myPing;
    public required PingController teamMatePing;

    /// <summary>The half-axes of the ellipse about the pointer within which a ping snaps to an enemy.</summary>
    public Vector2 enemyPingArea = new(90, 110);

    /// <summary>
    /// Counts down past 0; a ping is refused until it is negative, so UpdatePingTimers must have
    /// run before the first.
    /// </summary>
    float pingSendTimer;
    float pingDoubleTapTimer;
    bool waitingDoubleTap;
    FixedVector3 pingPosition;

    /// <summary>A finger, or a mouse that is on the ping button, cannot also point into the world.</summary>
    static Vector2 PingPixel =>
        Pointers.LastPressWasTouch || !DesktopControls.IsMouseOverWorld ? LocalInput.CrosshairOnScreen : Mouse.Position;

    /// <summary>One tap marks a spot, an enemy or a pickup; two taps on a spot warn of an enemy there.</summary>
    public void OnPingButton()
    {
        if (pingSendTimer >= 0 || GetPingPosition() is not var (position, type, target))
            return;

        pingPosition = position;
        // A first tap on a spot sets this and sends nothing, so no cooldown blocks the second. A
        // second tap within 0.5 clears it and sends ENEMY at the newer position. A tap on an enemy
        // or pickup also clears it, and replaces the waiting spot.
        waitingDoubleTap = type == PingType.NONE && !waitingDoubleTap;
        pingDoubleTapTimer = pingDoubleTapThreshold;
        if (!waitingDoubleTap)
            SendPingCommand(type == PingType.NONE ? PingType.ENEMY : type, target);
    }

    public (FixedVector3 Position, PingType Type, EntityHandle Target)? GetPingPosition()
    {
        if (Predicted is not { } f || Camera.Main is not { } camera)
            return null;

        // Enemies near the pointer come before whatever the ray would hit. The first match in the
        // frame's order is taken, not the nearest.
        foreach (var entity in f.EntitiesWith<Target, PlayerComponent, Transform3D>())
        {
            if (AttractsPing(f, entity))
                return (f.Get<Transform3D>(entity).Position, PingType.ENEMY, entity);
        }

        var ray = camera.ScreenPointToRay(PingPixel);
        if (!f.Physics.Linecast(ray.Origin.ToFixed(), ray.PointAt(PingRange).ToFixed(), LayerMask.All, QueryKinds.All, out var hit))
            return null;
        if (hit.IsStatic)
            return (hit.Point, PingType.NONE, EntityHandle.None);

        // An entity is marked at its own position, not where the ray struck it. One that is
        // neither enemy nor pickup, such as the mate, gives null and no ping.
        var position = f.Get<Transform3D>(hit.Entity).Position;
        return IsEnemy(f, hit.Entity) ? (position, PingType.ENEMY, hit.Entity)
            : f.Has<PickableItem>(hit.Entity) ? (position, PingType.PICKUP, hit.Entity)
            : null;
    }

    /// <summary>
    /// Sends the position last stored in pingPosition, so that must be set first.
    /// </summary>
    public void SendPingCommand(PingType type, EntityHandle target)
    {
        pingSendTimer = PingCooldown;
        Send(new CommandPing { Player = LocalEntity, Position = pingPosition, TargetEntity = target, Type = (int)type });
    }

    bool IsEnemy(Frame f, EntityHandle entity) => f.Has<PlayerComponent>(entity) && entity != LocalEntity && entity != teamMateEntity;

    bool AttractsPing(Frame f, EntityHandle entity)
    {
        var chest = f.Get<Transform3D>(entity).Position.ToVector3() + Vector3.Up;
        var pixel = ToScreen(chest);
        // The aim check comes last, and is reached just by enemies that pass all the other tests.
        return IsEnemy(f, entity) && f.Get<Target>(entity).Enabled && pixel.Z > NearestDepth && DistanceToCamera(chest) < PingRange
            && LocalInput.IsInEllipse(pixel.XY, PingPixel, enemyPingArea) && TargetingSystem.CheckAimTargetClient(f, LocalEntity, entity);
    }

    void UpdatePingTimers()
    {
        pingSendTimer -= Clock.Delta;
        pingDoubleTapTimer -= Clock.Delta;
        // No second tap came in time, so the first goes out as a plain ping, and the cooldown
        // starts now.
        if (!waitingDoubleTap || pingDoubleTapTimer >= 0)
            return;

        waitingDoubleTap = false;
        SendPingCommand(PingType.NONE, EntityHandle.None);
    }

    void OnTeamPing(EventTeamPing e)
    {
        var marker = IsLocal(e.Sender) ? myPing : e.Sender == teamMateEntity ? teamMatePing : null;
        marker?.Ping(e.Type, e.Position.ToVector3(), e.Target);
    }
}
