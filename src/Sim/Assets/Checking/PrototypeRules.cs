namespace Ringfall.Sim.Assets.Checking;

/// <summary>
/// The <see cref="DefinitionRules"/> of entity prototypes. Most guard against a factor that was left at its default of 0.
/// </summary>
static class PrototypeRules
{
    public static (bool Holds, string Demand)[] For(EntityPrototype prototype) =>
    [
        Rule<Collider3D_Prototype>(prototype, collider => collider.IsTrigger && collider.Shapes.Length is 1 or 2,
            "an entity's collider must be a trigger of one or two shapes"),
        Rule<Collider3D_Prototype>(
            prototype, collider => prototype.Find<PickableItem_Prototype>() is null || !Layers.Shots.Contains(collider.Layer),
            "a pickup must not be on a layer that stops shots"),
        Rule<HealthController_Prototype>(prototype,
            health => ArePositive(health.MaxHealth, health.ExplosiveReductionMultiplier, health.BackstabReductionMultiplier),
            "MaxHealth and both reduction multipliers must be positive"),
        Rule<HealthController_Prototype>(prototype, health => health.ApplyItem == ItemType.NONE, "ApplyItem must be NONE"),
        Rule<WeaponController_Prototype>(
            prototype,
            w => ArePositive(w.DamageMultiplier, w.DamageAdd, w.FireRateMultiplier, w.ReloadSpeedMultiplier, w.BulletAmountMultiplier),
            "DamageAdd and the multipliers of damage, fire rate, reload speed and bullet amount must be positive"),
        Rule<PlayerComponent_Prototype>(prototype, player => ArePositive(player.PerkMoveSpeedMultiplier, player.EffectMoveSpeedMultiplier),
            "both move speed multipliers must be positive"),
        Rule<KinematicMotorComponent_Prototype>(
            prototype, motor => motor.Cfg.IsValid && ArePositive(motor.DashRecoverMultiplier, motor.DragMultiplier),
            "the motor needs a Cfg, a DashRecoverMultiplier and a DragMultiplier"),
        Rule<DeployableTurret_Prototype>(
            prototype, turret => ArePositive(turret.TurnRate, turret.ShootAngle) &&
                                 prototype.Find<WeaponController_Prototype>() is { Weapon.IsValid: true, Range.Raw: > 0 },
            "a turret needs a TurnRate, a ShootAngle, and a WeaponController with a Weapon and a Range"),
        Rule<ShieldComponent_Prototype>(prototype, _ => prototype.Find<Target_Prototype>() is not null, "a shield needs a Target"),
        Rule<BulletController_Prototype>(
            prototype, b => b.BounceType != BulletBounceType.SAFE_LANDING || b.DeployableOffset.Y + b.BulletRadius > b.DeployableSizeRadius,
            "it can never land unless DeployableOffset's height plus BulletRadius exceeds DeployableSizeRadius"),
    ];

    static (bool, string) Rule<T>(EntityPrototype prototype, Func<T, bool> holds, string demand) where T : ComponentPrototype =>
        (prototype.Find<T>() is not { } component || holds(component), demand);

    static bool ArePositive(params Fixed[] values) => Array.TrueForAll(values, value => value > 0);
}
