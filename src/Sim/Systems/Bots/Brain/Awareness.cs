namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>What a bot knows of its enemies in this tick.</summary>
/// <param name="IsAware">It has seen or been near one of them lately.</param>
/// <param name="CanShootEnemy">It has bullets, and the closest is within their reach.</param>
readonly record struct Awareness(bool IsAware, bool CanShootEnemy, EntityHandle ClosestEnemy)
{
    /// <summary>The ticks between a bot's sight lines. The bots take turns.</summary>
    public const int SightPeriod = 16;

    const int SquaredMemoryRange = 100 * 100;
    const int SquaredCloseRange = 10 * 10;
    const int SecondsAwareOfCloseEnemy = 2;

    static readonly Fixed ReachShare = Fixed.FromRaw(64881);
    static readonly Fixed ClearShareOfSightLine = Fixed.FromRaw(62224);

    /// <summary>Forgets the enemies that are gone, dead, hidden or far away, and looks for the others.</summary>
    public static Awareness UpdateEnemyAwareness(Frame f, Bot bot)
    {
        ref var brain = ref bot.botAI;
        brain.EnemySightTimer -= f.DeltaTime;
        var remembersSighting = brain.EnemySightTimer >= 0;
        var mayLook = brain.EnemyRaycastFrame == f.Number % SightPeriod;
        var (closest, best, sees) = (EntityHandle.None, Fixed.MaxValue, false);
        foreach (ref var enemy in bot.Enemies)
        {
            var distance = FixedVector3.DistanceSquared(f.PositionOf(enemy), bot.Position);
            if (!IsThreat(f, enemy, bot.Position) || distance > SquaredMemoryRange)
            {
                enemy = EntityHandle.None;
                continue;
            }

            if (distance < best)
                (closest, best) = (enemy, distance);
            if (distance < SquaredCloseRange)
                brain.EnemySightTimer = SecondsAwareOfCloseEnemy;
            // A human who has just hurt it, it knows where to find, whether or not it can see him from where it stands.
            else if (EasyBots.HasJustBeenHurtByHuman(f, bot.e, enemy))
                brain.EnemySightTimer = FixedMath.Max(brain.EnemySightTimer, SecondsAwareOfCloseEnemy);
            if (mayLook && !sees && TargetVisibilityCheck(f, bot, f.PositionOf(enemy)))
            {
                brain.EnemySightTimer = brain.botRNG.NextFixed(1, 3);
                sees = true;
            }
        }

        var isInReach = best < bot.weapon.Range * bot.weapon.Range * ReachShare;
        return new Awareness(sees || (remembersSighting && !closest.IsNone), isInReach && bot.HasWeaponAndAmmo, closest);
    }

    /// <summary>Whether a point is within the weapon's range, with no solid scenery in between.</summary>
    public static bool TargetVisibilityCheck(Frame f, Bot bot, FixedVector3 target) =>
        IsInClearSight(f, bot.Position + FixedVector3.Up, target, bot.weapon.Range);

    /// <summary>Whether a point is within this reach of an eye, with no solid scenery in between.</summary>
    public static bool IsInClearSight(Frame f, FixedVector3 eye, FixedVector3 target, Fixed reach) =>
        FixedVector3.Distance(eye, target) <= reach &&
        (!f.Physics.Linecast(eye, target, LayerMask.All, QueryKinds.Statics, out var hit) || hit.Fraction > ClearShareOfSightLine);

    /// <summary>Forgets the pickups that are gone or far away, and says whether it knew of any.</summary>
    public static bool UpdatePickupAwareness(Frame f, Bot bot)
    {
        var knowsAny = false;
        foreach (ref var pickup in bot.Pickups)
        {
            knowsAny |= f.Exists(pickup);
            var isFar = FixedVector3.DistanceSquared(f.PositionOf(pickup), bot.Position) > SquaredMemoryRange;
            if (!f.Exists(pickup) || (isFar && pickup != bot.picker.TargetPickup))
                pickup = EntityHandle.None;
        }

        return knowsAny;
    }

    /// <summary>Whether it knows of a box. Of what it remembers as loot, only boxes can be aimed at.</summary>
    public static bool UpdateBoxAwareness(Frame f, Bot bot)
    {
        foreach (var pickup in bot.Pickups)
        {
            if (f.Has<Target>(pickup))
                return true;
        }

        return false;
    }

    /// <summary>Whether the bot has both a reason and the means to fight.</summary>
    public bool CallsForFight(Bot bot) => IsAware && WeaponSystem.CanShoot(bot.weapon);

    static bool IsThreat(Frame f, EntityHandle enemy, FixedVector3 position) => f.Has<PlayerComponent>(enemy)
        ? f.Get<PlayerComponent>(enemy).IsAlive && !BotSensorSystem.IsConcealed(f, enemy, position)
        : f.Has<Transform3D>(enemy);
}
