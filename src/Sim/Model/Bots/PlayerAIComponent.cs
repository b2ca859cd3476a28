using System.Runtime.CompilerServices;

namespace Ringfall.Sim.Model.Bots;

/// <summary>A bot's brain: its state, what it remembers and the input that it gives itself. Times are in seconds.</summary>
[Component(hashSeed: 347)]
public partial struct PlayerAIComponent
{
    public BotState CurrentState;
    public int CurrentArmorPriority;
    public int CurrentHelmetPriority;

    /// <summary>An index into <see cref="Pickups"/>, or -1.</summary>
    public int CurrentPickupTarget;

    /// <summary>At 0 or below, the bot still needs a weapon.</summary>
    public int CurrentWeaponPriority;

    /// <summary>The tick, out of 16, on which it checks which enemies it can see.</summary>
    public int EnemyRaycastFrame;

    public Bool32 Disengaging;
    public InlineArray3<EntityHandle> Enemies;

    /// <summary>The pickups and loot boxes that it remembers.</summary>
    public InlineArray9<EntityHandle> Pickups;

    public EntityHandle TeamMate;
    public Fixed DashTimer;

    /// <summary>How much longer it stays alert after last seeing an enemy.</summary>
    public Fixed EnemySightTimer;

    public Fixed FireRateChangeTimer;

    /// <summary>Time to its next level-up choice.</summary>
    public Fixed ItemUseTimer;

    public Fixed MaxDifficulty;
    public Fixed MinDifficulty;
    public Fixed ObstacleCheckTimer;
    public Fixed OutsideRingTimer;
    public Fixed PickupFindTimer;

    /// <summary>The target's kill count at which the bot plays at <see cref="MaxDifficulty"/>.</summary>
    public Fixed ScaleValue;

    public Fixed ShootTimer;
    public Fixed StateTimer;
    public Fixed UpdateTimer;
    public RandomState botRNG;

    /// <summary>The world point that it turns towards.</summary>
    public FixedVector3 AimTarget;

    public Input Input;
}
