namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>A bot in a fight circles its nearest enemy, and shoots the better the more kills that enemy has made.</summary>
static class Fighting
{
    const int ReplanSeconds = 2;

    /// <summary>How soon a bot that a human has just hurt looks again for a stand on his screen, if the last did not fall on it.</summary>
    const int StungReplanSeconds = 1;

    const int RetreatPercent = 20;
    const int NavMeshSearchRadius = 5;
    const int FiringArcDegrees = 15;
    const int SecondsUntilFullDamage = 360;
    const int DistanceOfSteadiestAim = 70;
    const int RangeOfStandardStandOff = 40;

    /// <summary>How far beyond its gun's range a bot's shots may still hurt: a throw carries further and bounces, and then its blast.</summary>
    const int StrayReach = 12;

    /// <summary>How far a skill's throw carries at full strength.</summary>
    const int ThrowRange = 11;

    /// <summary>
    /// How far beyond its carry a throw may still hurt: it flies for a second or more, rolls on and goes off, while a human who stood
    /// well clear when it left the bot's hand walks into its blast.
    /// </summary>
    const int ThrowStrayReach = 20;

    /// <summary>
    /// How far a launched shot may still hurt, whatever its gun's range: a launcher's grenade flies some 25 m before it lands and goes
    /// off, and a human 28 m off when it was fired had walked into its blast by then.
    /// </summary>
    const int LaunchReach = 36;

    static readonly Fixed TriggerPeriod = Fixed.Half;
    static readonly Fixed LowHealthShare = Fixed.FromRaw(21844);
    static readonly Fixed CloseRangeErrorFactor = Fixed.FromRaw(98250);
    static readonly Fixed MaxStandOffFactor = Fixed.FromRaw(98250);

    /// <summary>
    /// How far from a human who has just hurt it a bot takes its stand, as a share of its gun's range: well within it, so that his
    /// steps do not take him out of its reach before it fires.
    /// </summary>
    static readonly Fixed StungStandShare = Fixed.Ratio(2, 3);

    /// <summary>How many sides of its opponent a bot tries for a stand to fire from, when the one that it picked will not do.</summary>
    const int FiringStandSides = 12;

    /// <summary>The nearer of the stands that it tries: a step from him, where his screen shows it on every side.</summary>
    const int FiringStandNear = 2;

    /// <summary>How far from a stand that it tries the ground that it walks to may lie.</summary>
    static readonly Fixed FiringStandSnap = Fixed.One;

    /// <summary>How far above a stand, a point on the ground, the bot's eye will be: a unit above its position, half a unit up.</summary>
    static readonly Fixed StandEyeHeight = Fixed.Of(1.5m);

    /// <summary>How far off a bot that a human has just hurt still aims within his body; further off, its aim wanders as widely.</summary>
    const int StungAimDistance = 5;

    static readonly ByDifficulty SlowestFireRate = new(Fixed.FromRaw(16375), Fixed.FromRaw(49125));
    static readonly ByDifficulty FastestFireRate = new(Fixed.FromRaw(58950), 1);
    static readonly ByDifficulty EarlyDamage = new(Fixed.FromRaw(21845), Fixed.Half);
    static readonly ByDifficulty LateDamage = new(Fixed.FromRaw(43230), 1);
    static readonly ByDifficulty AimErrorDegrees = new(15, 3);
    static readonly ByDifficulty AimRate = new(10, 15);

    public static void FightLogic(Frame f, Bot bot, in Ring ring)
    {
        if (bot.revive.GivingRevive)
            return;

        var awareness = Awareness.UpdateEnemyAwareness(f, bot);
        var enemy = awareness.ClosestEnemy;

        // A bot holds its fire, and its skill, while a human that it might hit would not see it, or while it spares an unarmed human.
        var isSeen = IsSeenByHumans(f, bot) && !EasyBots.Spares(f, bot.e, enemy);
        HandleUltimateUsage(f, bot, isSeen && IsSeenByHumansWithinThrow(f, bot) &&
                                    !EasyBots.IsNearHumanItGoesEasyOn(f, bot.e, ThrowRange + StrayReach));
        if (!enemy.IsNone)
            UpdatePathToEnemy(f, bot, ring, enemy);

        if (!awareness.CallsForFight(bot))
        {
            bot.ChangeBotState(BotState.ROAM);
            return;
        }

        var difficulty = EasyBots.DifficultyAgainst(f, bot.botAI, enemy);
        bot.botAI.AimTarget = f.PositionOf(enemy);
        bot.botAI.UpdateTimer += f.DeltaTime;
        VaryFireRate(f, bot, difficulty);
        Aim(f, bot, enemy, difficulty);
        if (!isSeen)
            bot.HoldFire();
        else if (awareness.CanShootEnemy)
            WorkTrigger(f, bot, difficulty, EasyBots.DamageShare(f, bot.e, enemy, difficulty), EasyBots.IsBeingPunchedBy(f, bot.e, enemy));
        else
            bot.HoldTrigger(false);
    }

    /// <summary>Whether every human that the bot's shots might hurt would see it on his screen.</summary>
    public static bool IsSeenByHumans(Frame f, Bot bot) =>
        PlayerView.IsSeenByHumansWithin(f, bot.e, ShotReach(f, bot), bot.player.TeamID);

    /// <summary>How far off its gun's shots may hurt: beyond its range for a stray shot, and far beyond for a launched one.</summary>
    static Fixed ShotReach(Frame f, Bot bot) =>
        f.FindAsset(bot.weapon.Weapon) is { UseHitscan: false }
            ? FixedMath.Max(bot.weapon.Range + StrayReach, LaunchReach)
            : bot.weapon.Range + StrayReach;

    /// <summary>Whether every human that a skill's throw might reach would see the bot on his screen.</summary>
    static bool IsSeenByHumansWithinThrow(Frame f, Bot bot) =>
        PlayerView.IsSeenByHumansWithin(f, bot.e, ThrowRange + ThrowStrayReach, bot.player.TeamID);

    /// <summary>Pressing on one tick and releasing on the next serves every kind of skill.</summary>
    static void HandleUltimateUsage(Frame f, Bot bot, bool isSeen)
    {
        if (f.TryGet(bot.e, out SkillUseComponent skill) && skill.CurrentSkill.IsValid)
            bot.HoldSkillButton(!bot.botAI.Input.Grenade.IsDown && isSeen && skill.Timer > skill.CooldownDuration);
    }

    static void UpdatePathToEnemy(Frame f, Bot bot, in Ring ring, EntityHandle opponent)
    {
        var enemy = f.PositionOf(opponent);
        ref var brain = ref bot.botAI;
        brain.UpdateTimer += f.DeltaTime;

        // A bot that a human has just hurt turns on him from where his screen shows it and its gun reaches him: walking on, falling
        // back off his screen, or standing off as far as it would from another bot, it could not fire back at all. Nearly beaten, it
        // still falls back.
        ref var health = ref f.Get<HealthController>(bot.e);
        var isNearlyBeaten = health.Health / health.MaxHealth <= LowHealthShare;
        var turnsOnHim = EasyBots.HasJustBeenHurtByHuman(f, bot.e, opponent) && !isNearlyBeaten;
        if (turnsOnHim)
            brain.Disengaging = false;
        var stungReach = bot.weapon.Range * StungStandShare;
        var stand = bot.botPathing.TargetPosition;
        var seeksStand = turnsOnHim &&
                         (!PlayerView.Shows(f, opponent, stand) || FixedVector2.Distance(stand.XZ, enemy.XZ) > stungReach);
        var replanSeconds = seeksStand ? StungReplanSeconds : ReplanSeconds;
        if (brain.UpdateTimer <= replanSeconds || (brain.Disengaging && bot.IsFollowingPath))
            return;

        brain.UpdateTimer = f.RNG.NextFixed();
        var away = (bot.Position - enemy).Normalized.TurnedRight(f.RNG.NextFixed(-70, 70));
        var standOff = FixedMath.Clamp(bot.weapon.Range / RangeOfStandardStandOff, Fixed.Half, MaxStandOffFactor) * f.RNG.NextFixed(15, 35);
        if ((f.RNG.NextFixed(0, 100) > 100 - RetreatPercent && !turnsOnHim) || isNearlyBeaten)
        {
            brain.Disengaging = true;
            standOff = f.RNG.NextFixed(45, 60);
        }

        // Against a human a bot takes its stand where his screen shows it: it may fire only from there.
        if (!brain.Disengaging && !PlayerView.Shows(f, opponent, enemy + away * standOff) &&
            f.SimulationConfig is GameSimulationConfig { HumanViewReach: var reach })
            (away, standOff) = (away with { Z = FixedMath.Abs(away.Z) }, FixedMath.Min(standOff, reach));
        if (turnsOnHim)
            standOff = FixedMath.Min(standOff, stungReach);

        var wanted = ring.AdjustToRing(enemy + away * standOff);
        var isOnLand = f.Map.GetNavMesh(BotPathFindSystem.NavMeshName).TryFindClosestPoint(wanted, NavMeshSearchRadius, out var spot);
        var next = isOnLand ? spot : GameEntitySystem.GetRandomNavigationPoint(f, wanted);
        if (!brain.Disengaging && !CanFireFrom(f, bot, opponent, next))
            next = FiringStand(f, bot, ring, opponent, away) ?? next;
        BotPathFindSystem.RequestNewPath(f, bot.e, next);
    }

    /// <summary>
    /// Whether a bot could fire on this opponent from a stand: every human near it would see it there, and a human it fights it could
    /// hit from there, within its gun's reach and with no rock in between. A human hiding behind a rock at the ring's edge would
    /// otherwise never be fired on from any stand that the bot picks, and a match with him and one bot left would go on for ever.
    /// </summary>
    static bool CanFireFrom(Frame f, Bot bot, EntityHandle opponent, FixedVector3 stand)
    {
        if (!PlayerView.IsSeenByHumansWithin(f, stand, ShotReach(f, bot), bot.player.TeamID))
            return false;
        if (!f.TryGet(opponent, out PlayerComponent player) || player.IsBot)
            return true;

        return Awareness.IsInClearSight(f, stand + FixedVector3.Up * StandEyeHeight, f.PositionOf(opponent), bot.weapon.Range);
    }

    /// <summary>
    /// The first stand around its opponent from which the bot could fire, trying each side of him in turn, nearest its own first,
    /// and then the same a step from him: inside the ring if any will do, else just outside it, where the ring's bite is slow.
    /// </summary>
    static FixedVector3? FiringStand(Frame f, Bot bot, in Ring ring, EntityHandle opponent, FixedVector3 away)
    {
        var (enemy, navMesh) = (f.PositionOf(opponent), f.Map.GetNavMesh(BotPathFindSystem.NavMeshName));
        var far = bot.weapon.Range * StungStandShare;
        if (f.SimulationConfig is GameSimulationConfig { HumanViewReach: var viewReach })
            far = FixedMath.Min(far, viewReach);
        foreach (var mustBeInRing in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var distance in (ReadOnlySpan<Fixed>)[far, FiringStandNear])
            {
                for (var turn = 0; turn < FiringStandSides; turn++)
                {
                    var side = (turn + 1) / 2 * (turn % 2 == 0 ? -1 : 1) * (360 / FiringStandSides);
                    var wanted = enemy + away.TurnedRight(side) * distance;
                    if (navMesh.TryFindClosestPoint(wanted, FiringStandSnap, out var stand) &&
                        (!mustBeInRing || ring.IsInsideRing(stand)) && CanFireFrom(f, bot, opponent, stand))
                    {
                        return stand;
                    }
                }
            }
        }

        return null;
    }

    static void VaryFireRate(Frame f, Bot bot, Fixed difficulty)
    {
        ref var brain = ref bot.botAI;
        brain.FireRateChangeTimer -= f.DeltaTime;
        if (brain.FireRateChangeTimer >= 0)
            return;

        bot.weapon.FireRateMultiplier = brain.botRNG.NextFixed(SlowestFireRate.At(difficulty), FastestFireRate.At(difficulty));
        brain.FireRateChangeTimer = brain.botRNG.NextFixed(Fixed.Half, 1);
    }

    /// <summary>
    /// A bot's aim wanders the wider the easier it is. Against a human who has just hurt it, it wanders no wider than his body as seen
    /// from a few steps: an easy bot would otherwise miss shot after shot from its stand and stand under his fists for good. It still
    /// misses now and then, as it turns its aim, as its gun spreads, as he moves, and the more the further off he is.
    /// </summary>
    static void Aim(Frame f, Bot bot, EntityHandle enemy, Fixed difficulty)
    {
        var toEnemy = bot.botAI.AimTarget - bot.Position;
        var unsteadiness = FixedMath.Lerp(CloseRangeErrorFactor, 1, toEnemy.Magnitude / DistanceOfSteadiestAim);
        var maxError = AimErrorDegrees.At(difficulty) * unsteadiness;
        if (EasyBots.HasJustBeenHurtByHuman(f, bot.e, enemy))
        {
            var within = FixedMath.Min(toEnemy.XZ.Magnitude, StungAimDistance);
            maxError = FixedMath.Min(maxError, FixedMath.Atan2(GhostSystem.BodyRadius, within) * Fixed.RadToDeg);
        }
        bot.TurnAimTowards(toEnemy.Normalized.TurnedRight(f.RNG.NextFixed(-maxError, maxError)),
            AimRate.At(difficulty * difficulty) * f.DeltaTime);
    }

    /// <summary>
    /// The trigger stays as it is from one decision to the next. A bot that a human is punching decides at once, and hits as hard as
    /// late in a match: his three blows fell it in a second and a half, before its first shots of the match's first minutes told.
    /// </summary>
    static void WorkTrigger(Frame f, Bot bot, Fixed difficulty, Fixed damageShare, bool isPunched)
    {
        ref var brain = ref bot.botAI;
        if (!brain.ShootTimer.Lap(f.DeltaTime, TriggerPeriod) && !isPunched)
            return;

        var ramp = isPunched ? Fixed.One : f.Global.ElapsedTime / SecondsUntilFullDamage;
        bot.weapon.DamageMultiplier = damageShare * FixedMath.Lerp(EarlyDamage.At(difficulty), LateDamage.At(difficulty), ramp);
        var offFacing = FixedVector2.Angle((brain.AimTarget - bot.Position).XZ, Directions.Facing(bot.Motor.LookAngle).XZ);
        bot.HoldTrigger(offFacing <= FiringArcDegrees && Awareness.TargetVisibilityCheck(f, bot, brain.AimTarget));
    }

    readonly record struct ByDifficulty(Fixed Easiest, Fixed Hardest)
    {
        public Fixed At(Fixed difficulty) => FixedMath.Lerp(Easiest, Hardest, difficulty);
    }
}
