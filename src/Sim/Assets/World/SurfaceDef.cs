namespace Ringfall.Sim.Assets.World;

/// <summary>How a kind of ground treats whoever stands on it.</summary>
[Referenced(hashSeed: 157)]
public sealed class SurfaceDef : Asset
{
    public Fixed AccelerationMultiplier;
    public Fixed MaxSpeedMultiplier;
    public Fixed JumpForceMultiplier;
    public Fixed DragMultiplier;

    /// <summary>Makes it a trampoline.</summary>
    public bool AutoJump;

    public Fixed ForwardJumpForce;

    /// <summary>Dealt on every tick.</summary>
    public int DamageAmount;

    public int DamageCountPerSecond;
}
