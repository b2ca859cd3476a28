namespace Ringfall.Sim.Model.Movement;

/// <summary>The state of the motor that moves a character without a physics body.</summary>
[Component(hashSeed: 271)]
public partial struct KinematicMotorComponent
{
    /// <summary>Rises to 3 on the ground and falls by one per tick in the air, so a bump does not count as a fall.</summary>
    public int GroundedFrames;

    /// <summary>The static collider that gave <see cref="GroundSurface"/>.</summary>
    public int StaticID;

    public Bool32 CanDash;

    /// <summary>Whether the last collision pass found ground.</summary>
    public Bool32 CollisionGrounded;

    /// <summary>While off, input is ignored but gravity and drag go on.</summary>
    public Bool32 IsActive;

    public Bool32 IsDashing;

    /// <summary>Thrown by a trampoline and not yet landed.</summary>
    public Bool32 IsJumping;

    public Bool32 JumpInput;

    /// <summary>Passes through other characters and deployables, as a ghost does.</summary>
    public Bool32 SkipTriggers;

    public Bool32 SprintInput;
    public AssetId GroundSurface;
    public AssetRefCharacterMotorConfig Cfg;
    public Fixed AccelerationMultiplier;
    public Fixed DashRecoverMultiplier;
    public Fixed DashTimer;

    /// <summary>Lowered by a dash or a blast; eases back to 1 once <see cref="DragTimer"/> has run out.</summary>
    public Fixed DragMultiplier;

    public Fixed DragTimer;
    public Fixed FallSpeedMultiplier;
    public Fixed GravityMultiplier;

    /// <summary>Degrees from +x towards +z.</summary>
    public Fixed LookAngle;

    public Fixed MoveSpeedMultiplier;
    public Fixed TotalDragMultiplier;
    public Fixed WaterJumpTimer;

    /// <summary>The stick, relative to the facing.</summary>
    public FixedVector2 MoveInput;

    public FixedVector3 GroundNormal;

    /// <summary>The stick in world space, along the ground.</summary>
    public FixedVector3 InputDirection;

    public FixedVector3 Velocity;
}
