/*
 * Takes over from the animated body at death: it copies the pose, throws the limbs, and keeps a
 * floor and a wall under and beside them. SetRagdoll starts it, and ManualUpdate must then be
 * called each frame, since it alone runs the probes and the despawn timer. DespawnRagdoll only
 * asks for the end; the body sinks and shrinks a second later. Reset undoes all of it and makes
 * the parts ready for another death.
 */
using Ringfall.Engine.Ragdolls;

namespace Ringfall.Client.Match.Characters.Ragdolls;

/// <summary>
/// Lets a fallen fighter's body tumble. The map exists only in the simulation's physics, so a stand-in floor and wall are moved to
/// whatever the simulation finds around the body.
/// </summary>
public sealed class RagdollController : Component
{
    const float collisionCheckInterval = 0.066f;
    const float collisionCheckRadius = 1;
    const float LookAheadSeconds = 0.03f;
    const float SteepestFloor = 70;
    const float AlwaysShownWithin = 60;
    const float ShownAheadWithin = 180;
    const float DespawnDelay = 1;
    const float KnockBack = 2.5f;
    const float KnockUp = 4.5f;
    const float Tumble = 6;

    public required ActionHandler actionHandler;
    public required CharacterSkinHelper skinHelper;
    public required Node ragdoll;
    public required Node ragdollScaleRoot;

    /// <summary>Marks the body's place; the map is probed around it.</summary>
    public required Node ragdollTarget;

    public required Node groundCollider;
    public required Node wallCollider;
    public required ArmatureHelper referenceArmature;
    public required ArmatureHelper ragdollArmature;

    /// <summary>The animated body's root, whose place the ragdoll takes.</summary>
    public required Node referenceRoot;

    bool despawning;
    float despawnTimer;
    float checkTimer;

    public bool ragdollActive { get; private set; }

    /// <summary>
    /// Searched once and kept. Inactive nodes are included because the ragdoll may still be
    /// switched off at the first use.
    /// </summary>
    List<RigidBody> Limbs => field ??= ragdoll.GetAllInChildren<RigidBody>(includeInactive: true);

    public void SetRagdoll(FixedVector3 velocity)
    {
        // Leaves ragdollActive false, so later updates and despawn requests do nothing for this
        // death.
        if (!IsWorthShowing())
        {
            Log.Error("didn't enable local ragdoll for a far away player");
            return;
        }

        Scene.Add(ragdoll);
        (ragdoll.Position, ragdoll.Rotation) = (referenceRoot.Position, referenceRoot.Rotation);
        // The pose is copied before the ragdoll is switched on, so the limbs start from the stance
        // the fighter died in.
        ragdollArmature.Match(referenceArmature);
        ragdoll.Active = ragdollTarget.Active = ragdollActive = true;
        foreach (var limb in Limbs)
        {
            // Half the speed is kept, then knocked back and up. A fighter running forward at 6
            // leaves at 3 - 2.5 = 0.5 forward and 4.5 up.
            limb.Velocity = velocity.ToVector3() / 2 - ragdoll.Forward * KnockBack + Vector3.Up * KnockUp;
            limb.AngularVelocity = (Dice.InUnitSphere - ragdoll.Right) * Tumble;
        }

        // Probes at once, as waiting for the interval would let the limbs start with no floor
        // placed for them.
        CollisionCheck(velocity);
    }

    public void ManualUpdate(FixedVector3 velocity)
    {
        if (!ragdollActive)
            return;

        checkTimer += Clock.Delta;
        despawnTimer += despawning ? Clock.Delta : 0;
        if (checkTimer >= collisionCheckInterval)
        {
            checkTimer = 0;
            CollisionCheck(velocity);
        }

        if (despawnTimer > DespawnDelay)
            Despawn();
    }

    /// <summary>
    /// Without an active ragdoll the request is dropped, so it cannot linger until the next death.
    /// </summary>
    public void DespawnRagdoll() => despawning = ragdollActive;

    /// <summary>Leaves the body behind, as its player's ghost walks off.</summary>
    public void DetachRagdoll() => ragdollTarget.Detach();

    public void Reset()
    {
        StopSimulating();
        // Pending sink, shrink and disable actions would otherwise carry on with the restored
        // body.
        actionHandler.ClearActions();
        foreach (var part in (Node[])[ragdoll, ragdollTarget])
        {
            part.Active = false;
            part.SetParent(Node);
        }

        ragdollScaleRoot.LocalScale = Vector3.One;
        SetLimbsFree(true);
    }

    protected override void OnStart()
    {
        // The stand-ins must stay where they are put, wherever the view goes.
        groundCollider.Detach();
        wallCollider.Detach();
    }

    protected override void OnDestroy()
    {
        // These nodes may hang outside this controller's own node by now, so they are destroyed by
        // hand.
        foreach (var part in (Node[])[ragdoll, ragdollTarget, groundCollider, wallCollider])
            part.Destroy();
    }

    static void Place(Node collider, Vector3 point, Quaternion rotation)
    {
        (collider.Position, collider.Rotation) = (point, rotation);
        collider.Active = true;
    }

    bool IsWorthShowing()
    {
        if (Camera.Main is not { Node: var camera })
            return false;

        var offset = Node.Position - camera.Position;
        // The sign of the dot product tells ahead from behind: a body 100 units away is shown in
        // front of the camera but not behind it.
        return offset.Length() < (Vector3.Dot(offset, camera.Forward) >= 0 ? ShownAheadWithin : AlwaysShownWithin);
    }

    void CollisionCheck(FixedVector3 velocity)
    {
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f)
            return;

        // Probes slightly ahead of the body: at a speed of 10 the centre moves on by 0.3.
        var centre = ragdollTarget.Position + velocity.ToVector3() * LookAheadSeconds;
        var nearestWall = float.MaxValue;
        using var hits =
            f.Physics.OverlapSphere(centre.ToFixed(), Fixed.FromFloat(collisionCheckRadius), LayerMask.All, QueryKinds.Statics);
        foreach (var hit in hits)
        {
            var (point, normal) = (hit.Point.ToVector3(), hit.Normal.ToVector3());
            var slope = Vector3.Angle(normal, Vector3.Up);
            if (slope < SteepestFloor && point.Y < centre.Y)
            {
                // The cross product gives a forward that lies in the surface, so the collider's up
                // can follow the normal on a slope.
                Place(groundCollider, point, Quaternion.LookRotation(Vector3.Cross(Vector3.Right, normal), normal));
            }
            else if (slope > SteepestFloor && point.Y > centre.Y - collisionCheckRadius / 2 && Vector3.Dot(normal, centre - point) >= 0
                && Vector3.DistanceSquared(centre, point) < nearestWall)
            {
                nearestWall = Vector3.DistanceSquared(centre, point);
                Place(wallCollider, point, Quaternion.LookRotation(normal));
            }
        }
    }

    void Despawn()
    {
        // Clears ragdollActive and the timer, so ManualUpdate does not start the despawn twice.
        StopSimulating();
        // Limbs must stop colliding and obeying physics, or they would resist being moved down
        // through the floor.
        SetLimbsFree(false);
        actionHandler.MoveTo(ragdoll, ragdoll.Position + Vector3.Down * 2, 1.5f, WORLD_POSITION, SINE_IN_OUT);
        actionHandler.Delay(0.5f).ScaleTo(ragdollScaleRoot, ragdollScaleRoot.LocalScale * 0.3f, 1, SINE_IN_OUT);
        actionHandler.Delay(1).Disable(ragdoll).Disable(ragdollTarget);
    }

    void StopSimulating()
    {
        despawnTimer = checkTimer = 0;
        ragdollActive = despawning = groundCollider.Active = wallCollider.Active = false;
    }

    void SetLimbsFree(bool isFree)
    {
        // Velocities are cleared both ways, so no old motion is left when the limbs are freed
        // again.
        foreach (var limb in Limbs)
            (limb.Collides, limb.IsKinematic, limb.Velocity, limb.AngularVelocity) = (isFree, !isFree, default, default);
    }
}
