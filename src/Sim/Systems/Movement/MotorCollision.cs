/*
 * Settles a character against the world after its move: overlaps are sorted into triggers to
 * answer and solid contacts to keep, the centre is pushed out of the solids, and walkable ground
 * marks a landing. The fields refer to the caller's own data, so each step reads what the last one
 * wrote. The shared contacts must be cleared, filled and finished before PushOut reads them. The
 * grounded count and ground normal feed the next tick's steering.
 */
namespace Ringfall.Sim.Systems.Movement;

/// <summary>One tick of a character's contacts: reports what it touches, and pushes it out of what is solid.</summary>
readonly ref struct MotorCollision(
    Frame f,
    EntityHandle entity,
    CollisionDataContainer contacts,
    ref KinematicMotorComponent moved,
    ref PlayerComponent owner,
    ref FixedVector3 center)
{
    public static readonly Fixed Radius = Fixed.Half;

    const int MaxPasses = 4;
    const int MaxGroundedFrames = 3;
    const int DashDamage = 25;

    /// <summary>A little more than the radius, so that ground just below still counts.</summary>
    static readonly Fixed Reach = Fixed.FromRaw(39321);

    /// <summary>A little less than the radius, so that a contact resolved by one pass rests in the next.</summary>
    static readonly Fixed RestingDistance = Fixed.FromRaw(32703);

    /// <summary>
    /// Ground contacts leaning between this and the container's 70 degrees push back but give no
    /// landing.
    /// </summary>
    static readonly SlopeLimit WalkableSlope = new(45);
    static readonly Fixed BreakingSpeed = 4;
    /// <summary>
    /// A cosine: the dash must meet the surface within about 41 degrees of its normal.
    /// </summary>
    static readonly Fixed HeadOn = Fixed.Of(0.75m);
    static readonly Fixed SpeedAfterBreaking = Fixed.FromRaw(52400);

    readonly ref KinematicMotorComponent motor = ref moved;
    readonly ref PlayerComponent player = ref owner;
    readonly ref FixedVector3 position = ref center;

    public void Resolve(CharacterMotorConfig config)
    {
        if (motor.GroundedFrames <= 0)
            motor.GroundNormal = FixedVector3.Up;

        // Drops only after a tick without ground. From 3 it takes three such ticks to reach 0, so
        // a small bump does not raise another landing event.
        if (!motor.CollisionGrounded)
            motor.GroundedFrames = Math.Max(motor.GroundedFrames - 1, 0);

        motor.CollisionGrounded = false;
        GatherContacts(config);
        if (PushOut())
            Land();
    }

    void GatherContacts(CharacterMotorConfig config)
    {
        contacts.Clear(config.DefaultSurface.Id);
        var (touchesAnything, isCovered) = (false, false);

        // Ground up to 0.1 beyond the radius of 0.5 still lands the character, though nothing has
        // to be pushed.
        using var hits = f.Physics.OverlapSphere(position, Reach, LayerMask.All, QueryKinds.All, except: entity);
        foreach (ref readonly var hit in hits)
        {
            var touch = Touch(hit);
            touchesAnything = true;
            isCovered |= touch == Contact.Cover;
            if (touch == Contact.Solid && !BreaksThrough(hit))
                contacts.Add(f, hit, position);
        }

        // Whoever leaps out of cover stays hidden until touching something else.
        if (touchesAnything)
            player.IsHiding = isCovered;

        contacts.Finish(position);
    }

    Contact Touch(in Hit hit)
    {
        // A trigger entity without a CustomTrigger counts as solid.
        if (!hit.IsStatic)
            return hit.IsTrigger && f.TryGet(hit.Entity, out CustomTrigger trigger) ? TouchTrigger(hit.Entity, trigger) : Contact.Solid;

        var collider = f.GetStaticCollider(hit.StaticIndex);
        if (!hit.IsTrigger && collider.IsMutable && player.IsBot)
            f.Signals.BotObstacle(entity, hit.Point);

        return hit.IsTrigger && collider.Layer == Layers.Grass ? Contact.Cover : Contact.Solid;
    }

    Contact TouchTrigger(EntityHandle other, CustomTrigger trigger)
    {
        // A deployable that is neither shield nor smoke falls through to the general rule at the
        // end.
        switch (trigger.Type)
        {
            case TriggerType.PICKUP:
                f.Signals.OnPickupTrigger(entity, other);
                return Contact.Passable;
            case TriggerType.PLAYER:
                f.Signals.OnPlayerTrigger(entity, other);
                break;
            case TriggerType.DEPLOYABLE when DefinitionOf(other) is { Type: DeployableType.Shield }:
                return Contact.Passable;
            case TriggerType.DEPLOYABLE when f.IsSmoke(other):
                return Contact.Cover;
        }

        return trigger.UseCollision && !motor.SkipTriggers ? Contact.Solid : Contact.Passable;
    }

    DeployableDef? DefinitionOf(EntityHandle other) => f.TryGet(other, out Deployable placed) ? f.FindAsset(placed.DeployableDef) : null;

    bool BreaksThrough(in Hit hit)
    {
        if (!motor.IsDashing || !hit.IsTrigger || !f.IsBreakable(hit))
            return false;

        var speed = motor.Velocity.Magnitude;
        // The speed test comes first, so the division never sees zero.
        if (speed <= BreakingSpeed || FixedMath.Abs(FixedVector3.Dot(motor.Velocity / speed, hit.Normal)) <= HeadOn)
            return false;

        f.Signals.HitDestructible(hit.StaticIndex, DashDamage, entity);
        // At speed 4.5 one break leaves about 3.6, too slow for a second obstacle in the same
        // tick, which then stays solid.
        motor.Velocity *= SpeedAfterBreaking;
        return true;
    }

    /// <summary>Leaving one contact can press the character into another, hence the passes. True on walkable ground.</summary>
    bool PushOut()
    {
        var ground = contacts.groundPlane;
        var isWalkable = ground.HasHit && WalkableSlope.IsBelow(ground.CalculatedNormal);

        var hasMoved = true;
        for (var pass = 0; pass < MaxPasses && hasMoved; pass++)
        {
            // A push restores the full 0.5 and later passes act only below about 0.499, so its
            // rounding does not count as a new move.
            var clearance = pass == 0 ? Radius : RestingDistance;
            hasMoved = ground.HasHit && PushOutOfGround(ground, isWalkable, clearance);
            // The right side of |= runs even when hasMoved is already true, so no valid side is
            // skipped.
            foreach (ref readonly var side in contacts.sidePlanes)
                hasMoved |= !side.isInvalid && PushOutOfSide(side, clearance);
        }

        return isWalkable;
    }

    bool PushOutOfGround(SlidingPlane ground, bool isWalkable, Fixed clearance)
    {
        var normal = ground.CalculatedNormal.Y < Fixed.Zero ? -ground.CalculatedNormal : ground.CalculatedNormal;
        var constant = FixedVector3.Dot(normal, ground.ClosestPoint);
        var height = MyMath.DistanceToPlane(position, constant, normal);
        if (height >= clearance)
            return false;

        // Steep ground steers as if level, and takes away only the speed into the slope, so the
        // character slides down it.
        motor.GroundNormal = isWalkable ? normal : FixedVector3.Up;
        StopFalling(isWalkable ? FixedVector3.Up : normal, isWalkable);

        // Walkable ground lifts straight up; pushing along its normal would slide a standing character downhill.
        var sole = position - normal * Radius;
        // At height 0.4 over a 30 degree slope the lift is 0.1 / 0.866, about 0.115. A sphere too
        // deep for the segment to reach the plane is pushed along the normal.
        if (isWalkable && MyMath.IntersectSegmentPlane(sole, sole + FixedVector3.Up * Radius, constant, normal, out var surface))
            position.Y += surface.Y - sole.Y;
        else
            position += normal * (Radius - height);

        return true;
    }

    void StopFalling(FixedVector3 support, bool isWalkable)
    {
        var approach = FixedVector3.Dot(motor.Velocity, support);
        if (approach >= Fixed.Zero)
            return;

        // Keeps the climb or the descent of a walk along a slope.
        if (isWalkable && motor.InputDirection != FixedVector3.Zero)
            motor.Velocity.Y += FixedVector3.Project(motor.Velocity, motor.InputDirection).Y;

        // The approach was measured before the climb was added, so only the climb remains: (4, -1,
        // 0) with input (0.8, 0.6, 0) ends with Y at 1.56.
        motor.Velocity -= support * approach;
    }

    bool PushOutOfSide(in SimpleCollisionPlane side, Fixed clearance)
    {
        var normal = side.smoothNormal;
        var distance = MyMath.DistanceToPlane(position, FixedVector3.Dot(side.point, normal), normal);
        // The plane has no edges, so the contact point must itself still lie within the radius.
        if (FixedVector3.DistanceSquared(side.point, position) >= Radius * Radius || distance >= clearance)
            return false;

        motor.Velocity -= normal * FixedMath.Min(FixedVector3.Dot(motor.Velocity, normal), Fixed.Zero);
        position += normal * (Radius - distance);
        return true;
    }

    void Land()
    {
        // Tested before the count rises, as only a count of 0 makes a landing.
        if (motor.GroundedFrames < 1)
            f.Events.PlayerLand(entity);

        motor.GroundedFrames = Math.Min(motor.GroundedFrames + 1, MaxGroundedFrames);
        motor.CollisionGrounded = true;
        motor.IsJumping = false;
        motor.GroundSurface = contacts.groundSurface;
        motor.StaticID = contacts.StaticID;
        f.Signals.MotorGrounded(entity);
    }

    enum Contact
    {
        Solid,
        Passable,

        /// <summary>Passable, and hides whoever stands in it.</summary>
        Cover,
    }
}
