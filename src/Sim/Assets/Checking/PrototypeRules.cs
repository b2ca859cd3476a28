/*
 * Checks the components of one entity prototype, alone and against each other, and returns every
 * verdict, passed or failed, for DefinitionRules to filter. For makes a fresh visitor, stores all
 * the components in siblings and then dispatches them one by one; each visit adds its verdicts to
 * rules through Demand. A rule belongs to a component that is present, so a prototype without that
 * component is not asked for it.
 */
namespace Ringfall.Sim.Assets.Checking;

/// <summary>
/// The <see cref="DefinitionRules"/> of entity prototypes. Most guard against a factor that was left at its default of 0.
/// </summary>
sealed class PrototypeRules : ComponentPrototypeVisitor
{
    /// <summary>
    /// Lets a visit look at the entity's other components, whatever their order.
    /// </summary>
    readonly FlatEntityPrototypeContainer siblings = new();
    readonly List<(bool Holds, string Demand)> rules = [];

    public static (bool Holds, string Demand)[] For(EntityPrototype prototype)
    {
        var visitor = new PrototypeRules();
        // Must come before the loop: a turret visited ahead of its WeaponController would
        // otherwise seem to have none.
        visitor.siblings.Store(prototype.Components);
        foreach (var component in prototype.Components)
            component.Dispatch(visitor);

        return [.. visitor.rules];
    }

    public override void VisitFallback(ComponentPrototype prototype)
    {
        // Colliders are recognised here by type; other components that arrive here have no rules.
        if (prototype is not Collider3D_Prototype collider)
            return;

        // Shapes of kind None are not counted: two real shapes and a None pass, while a lone None
        // fails.
        Demand(collider.IsTrigger && collider.Shapes.Count(shape => shape.Kind != ShapeKind.None) is 1 or 2,
            "an entity's collider must be a trigger of one or two shapes");
        Demand(siblings.PickableItem is null || !Layers.Shots.Contains(collider.Layer), "a pickup must not be on a layer that stops shots");
    }

    public override void Visit(HealthController_Prototype health)
    {
        Demand(ArePositive(health.MaxHealth, health.ExplosiveReductionMultiplier, health.BackstabReductionMultiplier),
            "MaxHealth and both reduction multipliers must be positive");
        Demand(health.ApplyItem == ItemType.NONE, "ApplyItem must be NONE");
    }

    /// <summary>
    /// DamageAdd is held to the same test as the multipliers, so 0 is refused for it too.
    /// </summary>
    public override void Visit(WeaponController_Prototype gun) => Demand(
        ArePositive(gun.DamageMultiplier, gun.DamageAdd, gun.FireRateMultiplier, gun.ReloadSpeedMultiplier, gun.BulletAmountMultiplier),
        "DamageAdd and the multipliers of damage, fire rate, reload speed and bullet amount must be positive");

    public override void Visit(PlayerComponent_Prototype player) => Demand(
        ArePositive(player.PerkMoveSpeedMultiplier, player.EffectMoveSpeedMultiplier),
        "both move speed multipliers must be positive");

    public override void Visit(KinematicMotorComponent_Prototype motor) => Demand(
        motor.Cfg.IsValid && ArePositive(motor.DashRecoverMultiplier, motor.DragMultiplier),
        "the motor needs a Cfg, a DashRecoverMultiplier and a DragMultiplier");

    /// <summary>
    /// The list pattern wants exactly one WeaponController. Range is tested through Raw because a
    /// pattern can compare only with constants, and the sign is the same.
    /// </summary>
    public override void Visit(DeployableTurret_Prototype turret) => Demand(
        ArePositive(turret.TurnRate, turret.ShootAngle) && siblings.WeaponController is [{ Weapon.IsValid: true, Range.Raw: > 0 }],
        "a turret needs a TurnRate, a ShootAngle, and a WeaponController with a Weapon and a Range");

    public override void Visit(ShieldComponent_Prototype shield) => Demand(siblings.Target is not null, "a shield needs a Target");

    /// <summary>
    /// Only SAFE_LANDING is restricted. With a height of 0.5 and a BulletRadius of 0.2, a
    /// DeployableSizeRadius of 0.6 passes and 0.7 fails.
    /// </summary>
    public override void Visit(BulletController_Prototype bullet) => Demand(
        bullet.BounceType != BulletBounceType.SAFE_LANDING || bullet.DeployableOffset.Y + bullet.BulletRadius > bullet.DeployableSizeRadius,
        "it can never land unless DeployableOffset's height plus BulletRadius exceeds DeployableSizeRadius");

    /// <summary>
    /// Zero fails, and one bad value fails the whole group, which is why the demands name all its
    /// members.
    /// </summary>
    static bool ArePositive(params Fixed[] values) => Array.TrueForAll(values, value => value > 0);

    void Demand(bool holds, string demand) => rules.Add((holds, demand));
}
