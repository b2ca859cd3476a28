namespace Ringfall.Sim.Model.Damage;

/// <summary>Anything that can be damaged: players, deployables and loot boxes. Times are in seconds.</summary>
[Component(hashSeed: 257)]
public partial struct HealthController
{
    public ActionOnKill KillAction;

    /// <summary>The item being used, or <see cref="ItemType.NONE"/>.</summary>
    public ItemType ApplyItem;

    public Bool32 Invincibility;
    public WeaponID LastDamageSource;
    public AssetId ArmorPickup;
    public EntityHandle DamageOverTimeOwner;

    /// <summary>Is credited with the kill.</summary>
    public EntityHandle LastDamageDealer;

    /// <summary>How long the item's use takes in all.</summary>
    public Fixed ApplyTime;

    /// <summary>What is left of the item's use.</summary>
    public Fixed ApplyTimer;

    /// <summary>What the item gives when its use completes: health, or a weapon tier.</summary>
    public Fixed ApplyValue;

    public Fixed ArmorSwitch;

    /// <summary>Scales hits from behind, when below 1.</summary>
    public Fixed BackstabReductionMultiplier;

    /// <summary>Poison that is still to be dealt.</summary>
    public Fixed DamageOverTime;

    public Fixed DamageOverTimeTimer;
    public Fixed DamageTimer;

    /// <summary>Scales grenade damage, when below 1.</summary>
    public Fixed ExplosiveReductionMultiplier;

    public Fixed Health;
    public Fixed Helmet;
    public Fixed MaxHealth;
    public Fixed MaxHelmet;

    /// <summary>Time to the next step of out-of-combat healing.</summary>
    public Fixed RechargeApplyTimer;

    /// <summary>Time since the last hit.</summary>
    public Fixed RechargeTimer;

    public Fixed RegenAmount;
    public Fixed RegenTimer;
    public FixedVector3 LastDamageDir;
}
