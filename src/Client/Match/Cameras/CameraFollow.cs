/*
 * Places the camera behind a pivot near the followed player in each late update. The order
 * matters: rotation is set first because Lead reads the node's axes, zoom and lead then feed the
 * pivot and distance, and LookAt moves the node before the listener and the occluder sweeps use
 * its position. The zoom distance and the lead offset carry over between updates, and
 * UpdateReplayPosition uses both as they stand.
 */
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World.Deployables;
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Match.World.Props;

namespace Ringfall.Client.Match.Cameras;

/// <summary>Keeps the camera on the followed player, a little ahead of where it runs or fires, and clears the view to it.</summary>
public sealed class CameraFollow : Component
{
    const int FrameRate = 60;
    public const float ZoomRate = 2;
    public const float LeadDistance = 2;
    public const float LeadRate = 1.6f;
    public const float LeadDeadZone = 0.1f;
    const float ListenerShare = 0.6f;
    const float OccluderOverreach = 0.5f;

    static readonly Fixed OccluderRadius = Fixed.Of(0.75m);

    /// <summary>Slimmer than a fighter, so that a wall which it merely leans on stays.</summary>
    static readonly Fixed SightRadius = Fixed.Of(0.3m);

    /// <summary>Within this distance of the followed player, tall grass hides nobody.</summary>
    static readonly Fixed RevealRadius = 9;

    public required CameraAim cameraAim;
    public required Node audioListener;

    /// <summary>From the player to the point looked at: to the camera's right (for the local player only), up, and ahead.</summary>
    public Vector3 targetOffset = new(0.6f, 1, 0);

    public float _distance = 10;
    public float currentDistance = 10;
    public bool useCollision = true;

    Vector3 delayOffset;

    public override int Order => PassOrder.Camera;

    public void UpdateReplayPosition(Node target) => LookAt(PivotFor(target.Position, sideways: true));

    protected override void OnStart() => Application.FrameRateCap = FrameRate;

    protected override void OnLateUpdate()
    {
        if (PlayerManager.Instance.currentTargetPlayer is not { } player
            || QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f)
        {
            return;
        }

        Node.Rotation = cameraAim.Rotation;
        Zoom(f.WeaponOf(player.entityRef));
        if (f.TryGet(player.entityRef, out PlayerComponent state))
            Lead(f.GetInput(player.entityRef, state));

        var pivot = PivotFor(player.Position, sideways: player.IsLocal);
        LookAt(pivot);
        // The listener sits 60 percent of the way to the player: with the camera 10 units off, it
        // is 4 from the player.
        audioListener.Position = Vector3.Lerp(Node.Position, player.Position, ListenerShare);
        if (useCollision)
        {
            // Forward runs from the camera to the pivot, so the sweep starts half a unit beyond
            // the pivot and also catches what stands right at it.
            FadeOccluders(f, pivot + Node.Forward * OccluderOverreach, OccluderRadius);

            // The lead can carry the pivot clear of a house that still covers the player.
            FadeOccluders(f, player.Position, SightRadius);
        }

        RevealAround(f, player.Position);
    }

    /// <summary>
    /// Only ever switches visibility on; players and deployables outside the radius are left
    /// untouched.
    /// </summary>
    static void RevealAround(Frame f, Vector3 position)
    {
        var layers = Sim.Model.Layers.Characters | Sim.Model.Layers.Default;
        using var hits = f.Physics.OverlapSphere(position.ToFixed(), RevealRadius, layers, QueryKinds.Entities | QueryKinds.Triggers);
        foreach (var hit in hits)
        {
            if (f.Has<PlayerComponent>(hit.Entity))
                PlayerManager.Instance.GetPlayer(hit.Entity)?.playerVisualController.SetGrassVisibility(true);
            else if (f.Has<Deployable>(hit.Entity))
                QuantumViewManager.Instance.GetView(hit.Entity)?.Get<DeployableVisualController>()?.SetGrassVisibility(true);
        }
    }

    /// <summary>
    /// A multiplier below 1 counts as 1, so no weapon brings the goal nearer than _distance. With
    /// 10 and a multiplier of 1.5 the goal is 15, and a frame of 0.05 seconds covers a tenth of the
    /// gap. Without a weapon the current distance stays.
    /// </summary>
    void Zoom(WeaponDef? weapon)
    {
        if (weapon is not null)
            currentDistance =
                Scalar.LerpClamped(currentDistance, _distance * MathF.Max(1, weapon.DistanceMultiplier.ToFloat()), ZoomRate * Clock.Delta);
    }

    /// <summary>
    /// Firing leads along the aim, otherwise along the movement. Inside the dead zone the offset is
    /// held, not drawn back to zero, so the camera does not drift when the player stops.
    /// </summary>
    void Lead(Input input)
    {
        var heading = input.Shoot.IsDown ? input.AimDirection.ToVector3() : Node.StickToWorld(input.MoveInput.ToVector2());
        if (heading.Length() > LeadDeadZone)
            delayOffset = Vector3.LerpClamped(delayOffset, heading * LeadDistance, LeadRate * Clock.Delta);
    }

    /// <summary>
    /// Only the yaw turns the offset, which keeps its height upright and its ahead part level
    /// whatever the pitch.
    /// </summary>
    Vector3 PivotFor(Vector3 target, bool sideways)
    {
        var alongGround = Quaternion.Euler(0, cameraAim._x, 0);
        return target + alongGround * (sideways ? targetOffset : targetOffset with { X = 0 }) + delayOffset;
    }

    void LookAt(Vector3 pivot)
    {
        Node.Rotation = cameraAim.Rotation;
        Node.Position = pivot - Node.Forward * currentDistance;
    }

    void FadeOccluders(Frame f, Vector3 start, Fixed radius)
    {
        using var hits = f.Physics.SweepSphere(start.ToFixed(), Node.Position.ToFixed(), radius, LayerMask.All, QueryKinds.Statics);
        foreach (var hit in hits)
        {
            // A prop without a PropCameraHelper fades too; only one whose useZoom is false is
            // spared. Without scene references nothing fades.
            if (SceneReferences.Current?.GetStaticObject(hit.StaticIndex) is { } prop
                && prop.Get<PropCameraHelper>() is not { useZoom: false })
            {
                FadeObjManager.Instance.NewFade(prop);
            }
        }
    }
}
