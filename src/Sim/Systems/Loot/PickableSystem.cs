namespace Ringfall.Sim.Systems.Loot;

/// <summary>Flies a dropped pickup until it comes to rest on walkable ground with room around it.</summary>
/// <remarks>Only a pickup in flight is flagged so, and it stays flagged until it lands: the pickups at rest, nearly all of them, are
/// not walked every tick.</remarks>
public sealed class PickableSystem : FilteredSystem<Transform3D, PickableItem, DynamicPickableFlag>
{
    const int Gravity = 15;
    const int NudgeSpeed = 3;
    const int NudgeDegrees = 20;

    static readonly Fixed Drag = Fixed.FromRaw(13107);
    static readonly Fixed RestHeight = Fixed.FromRaw(42575);
    static readonly Fixed RestRadius = Fixed.FromRaw(22925);
    static readonly Fixed WallGap = Fixed.FromRaw(6553);

    protected override void Update(
        Frame f, EntityHandle entity, ref Transform3D transform, ref PickableItem item, ref DynamicPickableFlag inFlight)
    {
        if (item.State != PickingState.MOVING)
            return;

        var step = item.Velocity * f.DeltaTime;
        item.Velocity = (item.Velocity * (1 - f.DeltaTime * Drag)) with { Y = item.Velocity.Y - Gravity * f.DeltaTime };

        var ahead = transform.Position + step.Normalized * (step.Magnitude + RestHeight);
        if (!f.Physics.Linecast(transform.Position, ahead, LayerMask.All, QueryKinds.Statics, out var hit))
        {
            transform.Position += step;
        }
        else if (hit.Normal.Y <= Fixed.Half)
        {
            item.Velocity = FixedVector3.Reflect(item.Velocity, hit.Normal);
            transform.Position = hit.Point + hit.Normal * WallGap;
        }
        else
        {
            TryLand(f, entity, ref transform, ref item, hit);
        }
    }

    static void TryLand(Frame f, EntityHandle entity, ref Transform3D transform, ref PickableItem item, in Hit ground)
    {
        var below = MyMath.ClosestPointPlane(transform.Position, FixedVector3.Dot(ground.Normal, ground.Point), ground.Normal);
        var rest = below + FixedVector3.Up * RestHeight;
        using var crowding = f.Physics.OverlapSphere(rest, RestRadius, LayerMask.All, QueryKinds.Statics);
        if (crowding.Count > 0)
        {
            // Something dropped straight down has no way of its own to go, so it takes one at random.
            var heading = item.Velocity.XOZ.SqrMagnitude > Fixed.Zero
                ? item.Velocity.XOZ.Normalized
                : FixedVector3.Forward.TurnedRight(f.RNG.NextFixed(0, 360));
            var nudged = (heading * NudgeSpeed) with { Y = item.Velocity.Y };
            item.Velocity = FixedVector3.Reflect(nudged, ground.Normal).TurnedRight(f.RNG.NextFixed(-NudgeDegrees, NudgeDegrees));
            return;
        }

        transform.Position = rest;
        item.State = PickingState.CAN_PICK;
        f.Events.DynamicPickupLanded(entity, rest);
        f.Remove<DynamicPickableFlag>(entity);
    }
}
