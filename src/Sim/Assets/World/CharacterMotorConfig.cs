namespace Ringfall.Sim.Assets.World;

/// <summary>How characters move.</summary>
[Referenced(hashSeed: 83)]
public sealed class CharacterMotorConfig : Asset
{
    public AssetRefSurfaceDef DefaultSurface;
    public Fixed Acceleration;
    public Fixed SprintAcceleration;
    public Fixed AirAcceleration;
    public Fixed MaxSpeed;
    public Fixed MaxSpeedSprint;
    public Fixed MaxSpeedDashMultiplier;
    public Fixed JumpForce;
    public Fixed Drag;
    public Fixed AirDrag;
    public Fixed StepHeight;
    public Fixed MaxFallSpeed;

    /// <summary>Negative.</summary>
    public Fixed Gravity;

    /// <summary>The distance that a dash adds to its first tick.</summary>
    public Fixed DashForce;

    /// <summary>In seconds.</summary>
    public Fixed DashLength;

    public Fixed GliderGravityMultiplier;
    public Fixed GliderFallSpeedMultiplier;
}
