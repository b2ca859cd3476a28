using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Body = Jitter2.Dynamics.RigidBody;

namespace Ringfall.Engine.Ragdolls;

/// <summary>
/// A box that moves its node, or is moved by it if kinematic. It enters the world, as its node then stands, with the next step.
/// </summary>
public sealed class RigidBody : Component
{
    Body? body;

    public required Vector3 Size { get; init; }

    /// <summary>The box's centre, in the node's space.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Shared by a ragdoll's limbs and the props that they may hit.</summary>
    public required object Group { get; init; }

    public float Mass { get; init; } = 1;

    /// <summary>The limb that this one hangs from, by a ball joint at this node.</summary>
    public RigidBody? JoinedTo { get; init; }

    /// <summary>How far the joint bends and twists, in degrees.</summary>
    public float JointLimit { get; init; } = 60;

    public bool IsKinematic { get; set; }
    public bool Collides { get; set; } = true;
    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal void BeforeStep(World world)
    {
        body ??= Create(world);
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
            body.MotionType = motion;

        (body.Velocity, body.AngularVelocity) = IsKinematic ? default : (Velocity, AngularVelocity);
        if (IsKinematic)
            Follow(body);
    }

    internal void AfterStep()
    {
        if (body is null || IsKinematic)
            return;

        (Velocity, AngularVelocity) = (body.Velocity, body.AngularVelocity);
        Node.Rotation = body.Orientation;

        // A joined limb only turns, so that a strained joint never shows as a gap.
        if (JoinedTo is null)
            Node.Position = (Vector3)body.Position - Node.ToWorldDirection(Center);
    }

    protected override void OnEnable() => RigidBodies.Add(this);

    protected override void OnDisable()
    {
        RigidBodies.Remove(this);
        LeaveWorld();
    }

    internal void LeaveWorld()
    {
        body?.World.Remove(body);
        body = null;
    }

    Body Create(World world)
    {
        var created = world.CreateRigidBody();
        created.Tag = this;
        created.AddShape(new BoxShape(Size));
        created.SetMassInertia(Mass);
        created.Friction = 0.7f;
        created.Damping = (0.002f, 0.02f);
        Follow(created);

        if (JoinedTo is not null)
        {
            var parent = JoinedTo.body ??= JoinedTo.Create(world);
            var axis = Node.ToWorldDirection(Center).Normalized;
            world.CreateConstraint<BallSocket>(parent, created).Initialize(Node.Position);
            world.CreateConstraint<ConeLimit>(parent, created).Initialize(axis, AngularLimit.FromDegree(0, JointLimit));
            world.CreateConstraint<TwistAngle>(parent, created).Initialize(axis, axis, AngularLimit.FromDegree(-JointLimit, JointLimit));
        }

        return created;
    }

    void Follow(Body target)
    {
        target.Position = Node.Position + Node.ToWorldDirection(Center);
        target.Orientation = Node.Rotation;
    }
}
