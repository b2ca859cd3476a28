/*
 * Runs everything players place, from Deploy to destruction. Deploy creates the entity and records
 * its owner, team, duration and parent. Each tick, Update first destroys what has lost its parent
 * or expired, and only then drives a turret or moves a shield. The handlers for added and removed
 * components raise events, start a turret's state machine and undo what a shield did to its owner.
 */
namespace Ringfall.Sim.Systems.Deployables;

/// <summary>Keeps the lifetime of whatever players place in the world, makes shields follow their owners, and drives the turrets.</summary>
public sealed class DeployableSystem : FilteredSystem<Deployable>,
    IComponentAdded<Deployable>, IComponentRemoved<Deployable>, IComponentAdded<DeployableTurret>, IComponentRemoved<ShieldComponent>
{
    /// <summary>
    /// One machine serves every turret, so it must hold nothing about a single one: the state lives
    /// in DeployableTurret and is handed in on each update.
    /// </summary>
    readonly TurretStateMachine turrets = new();

    /// <param name="parent">What it is attached to and goes with, if anything.</param>
    public static EntityHandle Deploy(Frame f, DeployableDef def, EntityHandle owner, int teamId, EntityHandle parent, in Transform3D place)
    {
        var entity = f.Create(def.DeployablePrototype);
        f.Set(entity, place);
        ref var deployable = ref f.Get<Deployable>(entity);
        deployable.Owner = owner;
        deployable.TeamID = teamId;
        deployable.Duration = f.GetAsset(def.SkillDef).Duration;
        // A deployable without a parent is its own, so the check for a lost parent needs no
        // special case: it exists for as long as it is being updated.
        deployable.ParentEntity = parent.IsNone ? entity : parent;
        // The aim is kept apart from the transform, so it has to be brought in line with the
        // placement, or the turret would first have to swing round to it.
        if (f.Has<DeployableTurret>(entity))
            f.Get<DeployableTurret>(entity).AimDirection = place.Forward;
        return entity;
    }

    public void OnAdded(Frame f, EntityHandle entity, ref Deployable deployable)
    {
        deployable.CreationFrame = f.Number;
        f.Events.DeployableCreated(entity);
    }

    public void OnRemoved(Frame f, EntityHandle entity, ref Deployable deployable) => f.Events.DeployableDestroyed(entity);

    public void OnAdded(Frame f, EntityHandle entity, ref DeployableTurret turret)
    {
        if (f.SkillOf(entity) is { } skill)
            f.Get<Deployable>(entity).Duration = skill.Duration;
        turrets.Start(f, entity, TurretBehaviourState.Idle);
    }

    public void OnRemoved(Frame f, EntityHandle entity, ref ShieldComponent shield)
    {
        if (f.SkillOf(entity) is not { } skill)
            return;

        var owner = f.Get<Deployable>(entity).Owner;
        // The two shields leave different things behind: a back shield is an upgrade to be taken
        // off its owner, while a skill shield only gives him back as a target.
        if (skill.SkillID == UpgradeID.BACK_SHIELD)
        {
            // A shield that breaks takes its stacks with it. One whose stacks were taken first is already reported.
            if (!f.TryGet(owner, out XPComponent xp))
                f.Events.PowerUpRemoved(owner, UpgradeID.BACK_SHIELD, 1);
            else if (f.Resolve(xp.Upgrades).ContainsKey(skill))
                PlayerXPSystem.RemovePlayerUpgrade(f, owner, skill);
        }
        else if (skill.SkillID == UpgradeID.SKILL_SHIELD && f.Has<Target>(owner) && f.IsStandingPlayer(owner))
        {
            // Kills.Resolve disables the target of whoever runs out of health, so only an owner
            // who still stands gets it back.
            f.Get<Target>(owner).Enabled = true;
        }
    }

    protected override void Update(Frame f, EntityHandle entity, ref Deployable deployable)
    {
        var def = f.GetAsset(deployable.DeployableDef);
        if (HasLostItsParent(f, deployable) || HasExpired(f, deployable, def))
            f.Destroy(entity);
        else if (f.TryGet(entity, out DeployableTurret turret))
            turrets.Update(f, entity, turret.State);
        else if (f.TryGet(entity, out ShieldComponent shield))
            FollowOwner(f, ref f.Get<Transform3D>(entity), deployable.Owner, shield, def);
    }

    /// <summary>
    /// Both checks on a destructible parent are needed. When a linked pair breaks, the partner's
    /// collider is switched off while its own HP stays above zero.
    /// </summary>
    static bool HasLostItsParent(Frame f, in Deployable deployable) =>
        !f.Exists(deployable.ParentEntity) ||
        (f.TryGet(deployable.ParentEntity, out Destructible parent) && (parent.HP <= 0 || !f.IsStaticColliderEnabled(parent.StaticID)));

    /// <summary>
    /// A shield also goes with its owner, and lasts until then if it has no duration. A turret goes once its owner's body is gone:
    /// its shots are his, and nobody would be left to blame for them.
    /// </summary>
    static bool HasExpired(Frame f, in Deployable deployable, DeployableDef def)
    {
        // With a duration of 0 this is true from the first tick, which is why the shield case
        // below also asks for a duration above 0.
        var isTimeUp = f.SecondsSince(deployable.CreationFrame) >= deployable.Duration;
        return def.Type switch
        {
            DeployableType.Shield => (isTimeUp && deployable.Duration > 0) || !f.IsStandingPlayer(deployable.Owner),
            DeployableType.Turret => isTimeUp || !f.Has<PlayerComponent>(deployable.Owner),
            _ => isTimeUp,
        };
    }

    /// <summary>
    /// Reads the owner's player component and position, so it relies on HasExpired having removed
    /// shields whose owner no longer stands.
    /// </summary>
    static void FollowOwner(Frame f, ref Transform3D transform, EntityHandle owner, in ShieldComponent shield, DeployableDef def)
    {
        if (shield.RotateWithPlayer)
        {
            ref var player = ref f.Get<PlayerComponent>(owner);
            var aim = f.GetInput(owner, player).AimDirection;
            // A zero aim gives no direction to turn to, so the player's look direction stands in
            // for it.
            var wanted = FixedQuaternion.LookRotation(aim == FixedVector3.Zero ? player.LookDirection : aim);
            var turnsPerSecond = f.GetAsset(new AssetRefBackShieldSkillDef(def.DeployableSpecificDef)).TurnSpeed;
            // TurnSpeed counts full turns per second, hence the 360: at 0.5 a shield turns 180
            // degrees a second, or 3.6 in a tick of 0.02 seconds.
            transform.Rotation = FixedQuaternion.RotateTowards(transform.Rotation, wanted, turnsPerSecond * f.DeltaTime * 360);
        }

        var offset = shield.PositionOffset;
        // The rotation must be settled first, since the X and Z offsets run along the shield's own
        // axes. Y is always measured straight up.
        transform.Position = f.PositionOf(owner) + offset.Y * FixedVector3.Up + offset.Z * transform.Forward + offset.X * transform.Right;
    }
}
