using Ringfall.Content.Match;

namespace Ringfall.Tools.Matches;

/// <summary>
/// A newcomer in his first matches: he glides down where he was put, walks to the nearest box, breaks it, takes what falls out, and
/// then fights the nearest enemy on his screen, a third of a second late and a few degrees off. He never dodges and uses no skill.
/// Between fights he goes for the next box inside the ring, and once the ring has caught him he makes for it first. Like anyone new he
/// fires at a foe behind a wall or a barrel at first; once his own blast has hurt him, he steps out for a clear shot instead.
/// </summary>
sealed class NoviceScript(int seed)
{
    const float Aspect = 16f / 9;
    const int ReactionTicks = BotMatch.TicksPerSecond * 3 / 10;
    const int LootingTicks = BotMatch.TicksPerSecond * 4;
    const float AimErrorDegrees = 9;
    const float BoxReach = 1.8f;
    const float DropReach = 9;

    /// <summary>The stick's forward, with the camera's usual yaw: the screen's up is north.</summary>
    const int Northwards = 90;

    static readonly Fixed AimHeight = Fixed.Of(0.9m);

    readonly Random dice = new(seed);
    EntityHandle foe;
    int foeSeenSince;
    int lootUntil;
    FixedVector3 lastBox;
    Fixed lastHealth;
    bool hasHurtHimself;

    EntityHandle me;

    public Input Next(Frame f)
    {
        foreach (var (entity, someone) in f.All<PlayerComponent>())
            me = me.IsNone && !someone.IsBot ? entity : me;
        if (!f.TryGet(me, out PlayerComponent player) || !player.IsAlive || player.IsParachuting || player.Spawning)
            return new Input { MoveDirection = Northwards };

        NoteOwnBlasts(f);
        var position = f.PositionOf(me);
        return BackIntoRing(f, position) ?? Fight(f, me, position) ?? Loot(f, position) ?? TowardsSafety(f, position);
    }

    /// <summary>Caught outside the ring, he heads back in before anything else, as the adviser told him to.</summary>
    static Input? BackIntoRing(Frame f, FixedVector3 position) =>
        IsInRing(f, position) || !RingSystem.TryGetRing(f, out _, out var centre) ? null : Walk((centre.Position - position) with { Y = 0 });

    static bool IsInRing(Frame f, FixedVector3 position) =>
        !RingSystem.TryGetRing(f, out var ring, out var centre) || RingSystem.IsInSafeZone(f, position, ring, centre);

    /// <summary>With nothing to fight or open he walks to where the ring is closing, and waits there.</summary>
    static Input TowardsSafety(Frame f, FixedVector3 position)
    {
        foreach (var (entity, ring) in f.All<RingController>())
        {
            var toSafety = (f.PositionOf(entity) - position) with { Y = 0 };
            if (toSafety.Magnitude > ring.Radius / 2)
                return Walk(toSafety);
        }

        return new Input { MoveDirection = Northwards };
    }

    /// <summary>Unarmed, he looks for a chest as the tutorial tells him to, rather than take on a bot with his fists.</summary>
    Input? Fight(Frame f, EntityHandle me, FixedVector3 position)
    {
        var nearest = f.Get<WeaponController>(me).Weapon.IsValid ? NearestEnemyOnScreen(f, me, position) : EntityHandle.None;
        if (nearest != foe)
            (foe, foeSeenSince) = (nearest, f.Number);
        if (foe.IsNone || f.Number - foeSeenSince < ReactionTicks)
            return null;

        var weapon = f.Get<WeaponController>(me);
        var reach = f.FindAsset(weapon.Weapon)?.tierSettings[weapon.WeaponTier].Range ?? WeaponSystem.MeleeRange;
        var toFoe = f.PositionOf(foe) - position;
        var aim = toFoe.Normalized.TurnedRight(Fixed.Of((decimal)((dice.NextDouble() * 2 - 1) * AimErrorDegrees)));
        var isShotClear = !hasHurtHimself || TargetingSystem.CheckAimTargetClient(f, me, foe);
        var fires = toFoe.Magnitude <= reach && isShotClear;
        var input = fires ? new Input { MoveDirection = Northwards } : Walk(toFoe);
        input.AimDirection = aim;
        input.TargetPlayer = AimAssist(f, me, position, aim, reach, f.FindAsset(weapon.Weapon));
        input.Shoot = fires && f.Number % 20 < 14;
        return input;
    }

    /// <summary>A blast of his own that cost him health, from his launcher or a barrel that he hit, teaches him to mind his aim.</summary>
    void NoteOwnBlasts(Frame f)
    {
        var health = f.Get<HealthController>(me);
        hasHurtHimself |= health.Health < lastHealth && health.LastDamageDealer == me;
        lastHealth = health.Health;
    }

    /// <summary>What the game's aim assistance picks along the stick, as it does for a player.</summary>
    static EntityHandle AimAssist(Frame f, EntityHandle me, FixedVector3 position, FixedVector3 aim, Fixed reach, WeaponDef? weapon) =>
        TargetingSystem.GetAimTargetClient(f, me, reach, weapon?.SectorAngle ?? 25, position + FixedVector3.Up * AimHeight, aim);

    Input? Loot(Frame f, FixedVector3 position)
    {
        var box = Nearest<LootBox>(f, position, isWanted: spot => IsInRing(f, spot));
        if (f.Number < lootUntil && Nearest<PickableItem>(f, lastBox, DropReach) is { IsNone: false } drop)
            return Walk(f.PositionOf(drop) - position);
        if (box.IsNone)
            return null;

        var toBox = f.PositionOf(box) - position;
        if (toBox.XZ.Magnitude > Fixed.Of((decimal)BoxReach))
            return Walk(toBox);

        (lastBox, lootUntil) = (f.PositionOf(box), f.Number + LootingTicks);
        return new Input { MoveDirection = Northwards, AimDirection = toBox.Normalized, TargetPlayer = box, Shoot = f.Number % 10 < 5 };
    }

    EntityHandle NearestEnemyOnScreen(Frame f, EntityHandle me, FixedVector3 position)
    {
        var (best, bestDistance) = (EntityHandle.None, float.MaxValue);
        var team = f.Get<PlayerComponent>(me).TeamID;
        foreach (var (other, player) in f.All<PlayerComponent>())
        {
            if (other == me || !player.IsAlive || player.TeamID == team || player.IsParachuting)
                continue;

            var offset = (f.PositionOf(other) - position).ToVector3();
            if (offset.Length() < bestDistance && MatchPicture.Shows(offset + Vector3.UnitY * 0.9f - MatchPicture.PivotOffset, Aspect))
                (best, bestDistance) = (other, offset.Length());
        }

        return best;
    }

    static EntityHandle Nearest<T>(Frame f, FixedVector3 position, float within = float.MaxValue, Func<FixedVector3, bool>? isWanted = null)
        where T : unmanaged, IComponent
    {
        var (best, bestDistance) = (EntityHandle.None, within);
        foreach (var (entity, _) in f.All<T>())
        {
            var distance = (f.PositionOf(entity) - position).ToVector3().Length();
            if (distance < bestDistance && f.Has<Transform3D>(entity) && isWanted?.Invoke(f.PositionOf(entity)) != false)
                (best, bestDistance) = (entity, distance);
        }

        return best;
    }

    static Input Walk(FixedVector3 toward) =>
        new() { MoveDirection = Northwards, MoveInput = toward.XZ.Normalized, AimDirection = toward.Normalized };
}
