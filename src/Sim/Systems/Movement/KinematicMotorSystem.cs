namespace Ringfall.Sim.Systems.Movement;

/// <summary>Moves every character without a physics body: steer, move, then push out of whatever is in the way.</summary>
public sealed class KinematicMotorSystem : FilteredSystem<KinematicMotorComponent, PlayerComponent, Transform3D>
{
    static readonly Fixed ImpactDrag = Fixed.Of(0.25m);
    static readonly Fixed ImpactDragTime = Fixed.Half;
    static readonly Fixed DeathLift = 5;
    static readonly Fixed MaxDeathLift = Fixed.FromRaw(78643);
    static readonly Fixed WallGap = Fixed.FromRaw(6553);

    readonly CollisionDataContainer contacts = new();

    /// <summary>Throws a character, with little drag for a moment so that it carries.</summary>
    public static void ApplyImpactForce(FixedVector3 impulse, Frame f, ref KinematicMotorComponent motor)
    {
        motor.DragMultiplier = ImpactDrag;
        motor.DragTimer = ImpactDragTime;
        motor.Velocity += impulse;
    }

    /// <summary>Knocks a dying character back and up, whichever way it was running.</summary>
    public static void ApplyDeathImpact(FixedVector3 direction, Fixed force, Frame f, ref KinematicMotorComponent motor)
    {
        motor.Velocity -= direction * FixedMath.Min(FixedVector3.Dot(motor.Velocity, direction), Fixed.Zero);
        motor.Velocity += direction * force + FixedVector3.Up * DeathLift;
        motor.Velocity.Y = FixedMath.Min(motor.Velocity.Y, f.GetAsset(motor.Cfg).JumpForce * MaxDeathLift);
    }

    protected override void Update(
        Frame f, EntityHandle entity, ref KinematicMotorComponent motor, ref PlayerComponent player, ref Transform3D transform)
    {
        var config = f.GetAsset(motor.Cfg);
        var surface = f.FindAsset<SurfaceDef>(motor.GroundSurface) ?? f.GetAsset(config.DefaultSurface);
        motor.GroundSurface = surface;

        new MotorSteering(f, entity, config, surface, ref motor).Steer(player, ref transform);
        Displace(f, ref transform.Position, motor.Velocity * f.DeltaTime);
        new MotorCollision(f, entity, contacts, ref motor, ref player, ref transform.Position).Resolve(config);
    }

    /// <summary>A step longer than the character's radius could pass through a wall, so it stops short of the first one.</summary>
    static void Displace(Frame f, ref FixedVector3 position, FixedVector3 step)
    {
        if (step.SqrMagnitude > MotorCollision.Radius * MotorCollision.Radius)
        {
            var length = step.Magnitude;
            var direction = step / length;
            if (f.Physics.Linecast(position, position + direction * (length + WallGap), LayerMask.All, QueryKinds.Statics, out var wall))
                step = wall.Point - direction * WallGap - position;
        }

        position += step;
    }
}
