/*
 * Works out a character's velocity for the tick before it is moved, from the ground that the last
 * tick's collision recorded. Steer keeps a fixed order: drag acts on the old velocity, the stick
 * becomes a direction along the ground, a dash or trampoline may add to or replace the velocity,
 * then acceleration and gravity act and the limits cut the result. Changes go straight to the
 * caller's motor, whose InputDirection the collision step reads later.
 */
namespace Ringfall.Sim.Systems.Movement;

/// <summary>One tick of a character's velocity and facing: drag, the stick, the dash, trampolines, gravity and the speed limits.</summary>
/// <remarks>The brackets fix the order of the products, each of which rounds.</remarks>
readonly ref struct MotorSteering(
    Frame f, EntityHandle entity, CharacterMotorConfig config, SurfaceDef surface, ref KinematicMotorComponent steered)
{
    const int DragRecoveryRate = 3;
    const int JumpSpeedFactor = 2;

    static readonly Fixed Third = Fixed.FromRaw(21845);
    static readonly Fixed DeadZone = Fixed.FromRaw(6553);
    static readonly Fixed JumpDragRelief = Fixed.Of(0.75m);
    static readonly Fixed DashDrag = Fixed.Of(0.75m);
    static readonly Fixed DashDragTime = Fixed.Of(0.25m);
    static readonly Fixed SprintStick = Fixed.Of(0.75m);
    static readonly Fixed ShootingSpeed = Fixed.FromRaw(45850);

    readonly ref KinematicMotorComponent motor = ref steered;

    bool IsGrounded => motor.GroundedFrames > 0;

    /// <summary>
    /// An inactive character still slows and falls, but cannot steer, dash or bounce.
    /// </summary>
    FixedVector2 Stick => motor.IsActive ? motor.MoveInput : FixedVector2.Zero;

    public void Steer(in PlayerComponent player, ref Transform3D transform)
    {
        ApplyDrag();
        motor.InputDirection = AlongGround(transform);

        var canDash = motor.CanDash && !motor.IsDashing && !motor.IsJumping && !player.IsParachuting;
        // The dead zone meets the squared length here, so the stick must pass about 0.32.
        if (canDash && motor.JumpInput && Stick.SqrMagnitude > DeadZone)
            StartDash();

        if (surface.AutoJump && IsGrounded && !motor.IsJumping && Stick.Magnitude > DeadZone)
            Bounce(transform);

        // A dash begun this tick already pays for it.
        if (motor.IsDashing)
            RunDownDash();

        Accelerate();
        LimitSpeed(player);
        // Set last, so the stick was read against the previous facing.
        if (motor.IsActive)
            transform.Rotation = FixedQuaternion.LookRotation(Directions.Facing(motor.LookAngle));
    }

    void ApplyDrag()
    {
        var drag = IsGrounded ? config.Drag : config.AirDrag;
        // If the product is 0.2, 0.8 of the horizontal speed is kept; a jump raises that to 0.95.
        var kept = Fixed.One - motor.TotalDragMultiplier * (surface.DragMultiplier * (motor.DragMultiplier * (drag * f.DeltaTime)));
        if (motor.IsJumping)
            kept = FixedMath.Lerp(kept, Fixed.One, JumpDragRelief);

        motor.Velocity.X *= kept;
        motor.Velocity.Z *= kept;

        // The multiplier holds until the timer passes zero, then closes part of its gap to one
        // each tick.
        motor.DragTimer -= f.DeltaTime;
        if (motor.DragTimer < Fixed.Zero)
            motor.DragMultiplier = FixedMath.Lerp(motor.DragMultiplier, Fixed.One, f.DeltaTime * DragRecoveryRate);
    }

    FixedVector3 AlongGround(in Transform3D transform)
    {
        var forward = FixedVector3.Cross(transform.Right, motor.GroundNormal);
        var right = FixedVector3.Cross(motor.GroundNormal, forward);
        var direction = Stick.X * right + Stick.Y * forward;
        // Stops a diagonal from being faster, while a half-pressed stick keeps its half length.
        return direction.SqrMagnitude > Fixed.One ? direction.Normalized : direction;
    }

    void StartDash()
    {
        var direction = motor.InputDirection.XOZ;
        motor.IsDashing = true;
        motor.DashTimer = config.DashLength;
        // Dividing by the tick length makes a full push worth DashForce units in one tick;
        // LimitSpeed cuts the excess at once.
        motor.Velocity += config.DashForce * (Fixed.One / f.DeltaTime * direction);
        motor.Velocity.Y = config.JumpForce * Third;
        motor.DragMultiplier = DashDrag;
        motor.DragTimer = DashDragTime;

        f.Events.PlayerDash(entity, direction);
        f.Signals.UseDash(entity);
    }

    void Bounce(in Transform3D transform)
    {
        f.Events.TrampolineUsed(motor.StaticID);
        // Blocks another bounce, and a dash, until Land clears it.
        motor.IsJumping = true;
        motor.Velocity = (Stick.X * transform.Right + Stick.Y * transform.Forward).Normalized * surface.ForwardJumpForce;
        motor.Velocity.Y = config.JumpForce * surface.JumpForceMultiplier;
    }

    void RunDownDash()
    {
        motor.DashTimer = FixedMath.Max(motor.DashTimer - f.DeltaTime * motor.DashRecoverMultiplier, Fixed.Zero);
        motor.IsDashing = motor.DashTimer > Fixed.Zero;
    }

    void Accelerate()
    {
        var rate = IsGrounded ? config.Acceleration : config.AirAcceleration;
        if (motor.IsJumping)
            rate *= Third;

        motor.Velocity += motor.AccelerationMultiplier * (surface.AccelerationMultiplier * (rate * (motor.InputDirection * f.DeltaTime)));
        // Also applies on the ground, where the collision step takes the fall away again.
        motor.Velocity.Y += motor.GravityMultiplier * (config.Gravity * f.DeltaTime);
    }

    void LimitSpeed(in PlayerComponent player)
    {
        var limit = TopSpeed(player);
        // With a limit of 5, (6, -2, 8) becomes (3, -2, 4): the vertical speed is untouched.
        if (motor.Velocity.XZ.Magnitude > limit)
            motor.Velocity = (motor.Velocity.XOZ.Normalized * limit) with { Y = motor.Velocity.Y };

        motor.Velocity.Y = FixedMath.Max(motor.Velocity.Y, -(config.MaxFallSpeed * motor.FallSpeedMultiplier));
    }

    Fixed TopSpeed(in PlayerComponent player)
    {
        var pace = motor.SprintInput && Stick.Y > SprintStick ? config.MaxSpeedSprint : config.MaxSpeed;
        var speed = surface.MaxSpeedMultiplier * (motor.MoveSpeedMultiplier * pace);
        if (motor.IsDashing)
            speed *= config.MaxSpeedDashMultiplier;

        if (motor.IsJumping)
            speed *= JumpSpeedFactor;

        // Shooting slows a run to about 0.7 of its speed, but not a dash.
        return player.IsShooting && !motor.IsDashing ? speed * ShootingSpeed : speed;
    }
}
