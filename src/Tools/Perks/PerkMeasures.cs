namespace Ringfall.Tools.Perks;

/// <summary>
/// For each perk, a short scenario that shows what the perk does, played once with the perk and once without, and the difference put in
/// the unit of the perk's text: a percentage, health points, or health points a second. With the perk, the match must also tell the
/// player's client that it acted, since that is all the HUD knows of it.
/// </summary>
static class PerkMeasures
{
    /// <summary>Enough boxes that a chance is measured to within a fraction of one percent of itself.</summary>
    public const int BoxTrials = 100_000;

    const int TicksPerSecond = 30;
    const int PlayOnSeconds = 3;

    static readonly Fixed Bandage = 30;
    static readonly Fixed HitDamage = 10;

    /// <param name="Figure">The difference that the perk made, in the unit of its text.</param>
    /// <param name="IsTold">Whether the match told the player's client that the perk acted, as the HUD learns it.</param>
    public readonly record struct Measurement(double Figure, bool IsTold);

    public static Measurement Measure(PerkArena arena, PerkItem perk, int level)
    {
        var isTold = false;
        double With(Func<PerkTrial, double> scenario)
        {
            var trial = arena.Start(perk, level);
            var figure = scenario(trial);

            // The match tells after a tick, and what a scenario starts may end after what it measures, as a dash's recharge does.
            isTold |= trial.Step(PlayOnSeconds * TicksPerSecond).HasActed(perk);
            return figure;
        }

        double Without(Func<PerkTrial, double> scenario) => scenario(arena.Start(PerkItem.NONE, 0));
        double More(Func<PerkTrial, double> scenario) => (With(scenario) / Without(scenario) - 1) * 100;
        double Less(Func<PerkTrial, double> scenario) => (1 - With(scenario) / Without(scenario)) * 100;
        double Added(Func<PerkTrial, double> scenario) => With(scenario) - Without(scenario);

        var figure = perk switch
        {
            PerkItem.LUNCH_BOX => More(HealthFromBandage),
            PerkItem.COWBOY_HAT => More(PistolBulletsLoaded),
            PerkItem.ANTI_BLAST => Less(LossToBlasts),
            PerkItem.FIRSTAID_KIT => Added(HealthASecondOutOfCombat),
            PerkItem.BOLTS_SHOE => More(RunSpeed),
            PerkItem.LUCKY_DRAW => Added(ExtraPickupsPerHundredBoxes),
            PerkItem.SILVER_BULLET => More(LossOfAGadget),
            PerkItem.SQUIRE_SHIELD => (Without(LossAllRound) - With(LossAllRound)) / Without(LossToShotsFromBehind) * 100,
            PerkItem.REAPER => More(LossOfAWeakenedRival),
            PerkItem.TURBO_DRINK => More(DashRechargePace),
            PerkItem.DEATH_PROTECTION => Added(HealthAfterAKnockOut),
            _ => throw new ArgumentOutOfRangeException(nameof(perk), perk, "No scenario shows this perk."),
        };
        return new(figure, isTold);
    }

    /// <summary>A bandage picked up at 10 health, well below the top.</summary>
    static double HealthFromBandage(PerkTrial trial)
    {
        trial.Hurt(trial.Subject, 60);
        var before = trial.Health(trial.Subject).Health;
        PickupFactory.SpawnLootItem(trial.Frame, AssetId.FromName("BANDAGE"), trial.Frame.PositionOf(trial.Subject));
        return (trial.Step(TicksPerSecond).Health(trial.Subject).Health - before).ToFloat();
    }

    /// <summary>
    /// Bullets that an emptied pistol loads in a minute and a half, its magazine made too big to fill: a thousand or so, so that the
    /// bullet still on its way at the end counts for little.
    /// </summary>
    static double PistolBulletsLoaded(PerkTrial trial)
    {
        PickupFactory.SpawnLootItem(trial.Frame, AssetId.FromName("WEAPON_PISTOL"), trial.Frame.PositionOf(trial.Subject));
        ref var pistol = ref trial.Step(TicksPerSecond).Frame.Get<WeaponController>(trial.Subject);
        (pistol.CurrentMagazine, pistol.AdditionalClipSize) = (0, 100_000);
        return trial.Step(90 * TicksPerSecond).Frame.Get<WeaponController>(trial.Subject).CurrentMagazine;
    }

    /// <summary>A grenade and a burst barrel, each a unit away.</summary>
    static double LossToBlasts(PerkTrial trial)
    {
        var before = trial.Health(trial.Subject).Health;
        var nearby = trial.Frame.PositionOf(trial.Subject) + FixedVector3.Right;
        foreach (var blast in new[] { WeaponID.GRENADE_THROW, WeaponID.ENVIRONMENT_EXPLOSION })
            BulletSystem.DoExplosion(trial.Frame, EntityHandle.None, nearby, blast, 3, 0, HitDamage, false, 0, 0, teamId: -1);

        return (before - trial.Health(trial.Subject).Health).ToFloat();
    }

    /// <summary>Thirty seconds out of combat, with room enough that the recharge never fills the bar.</summary>
    static double HealthASecondOutOfCombat(PerkTrial trial)
    {
        ref var health = ref trial.Health(trial.Subject);
        (health.MaxHealth, health.Health) = (100_000, 100);
        const int Seconds = 30;
        return (trial.Step(Seconds * TicksPerSecond).Health(trial.Subject).Health - 100).ToFloat() / Seconds;
    }

    /// <summary>Units a second, over the second after two seconds of running.</summary>
    static double RunSpeed(PerkTrial trial)
    {
        trial.Match.SetInput(0, new Input { MoveInput = FixedVector2.Up, MoveDirection = 90 });
        var start = trial.Step(2 * TicksPerSecond).Frame.PositionOf(trial.Subject);
        var end = trial.Step(TicksPerSecond).Frame.PositionOf(trial.Subject);
        return ((end - start) with { Y = 0 }).Magnitude.ToFloat();
    }

    /// <summary>Pickups beyond the one that each box of a one-bandage table holds, per hundred boxes.</summary>
    static double ExtraPickupsPerHundredBoxes(PerkTrial trial)
    {
        var f = trial.Frame;
        var (position, extras) = (f.PositionOf(trial.Subject), 0);
        List<EntityHandle> thrown = [];
        for (var box = 0; box < BoxTrials; box++)
        {
            f.Signals.LootBoxOpened(trial.Subject, position, FixedVector3.Up, false, false, PerkArena.OneBandage.Id);
            thrown.Clear();
            foreach (var pickup in f.EntitiesWith<PickableItem>())
                thrown.Add(pickup);
            extras += thrown.Count - 1;
            thrown.ForEach(f.Destroy);
        }

        return extras * 100.0 / BoxTrials;
    }

    /// <summary>A shot at a placed gadget: anything with a deployable's record and health, taken away again after.</summary>
    static double LossOfAGadget(PerkTrial trial)
    {
        var f = trial.Frame;
        var gadget = f.Create();
        f.Add<Deployable>(gadget).TeamID = 1;
        ref var health = ref f.Add<HealthController>(gadget);
        (health.MaxHealth, health.Health, health.ExplosiveReductionMultiplier, health.BackstabReductionMultiplier) = (100, 100, 1, 1);
        trial.Hit(trial.Subject, gadget, FixedVector3.Right, HitDamage);
        var loss = (100 - f.Get<HealthController>(gadget).Health).ToFloat();

        // It is no real deployable, which the match could not play on with.
        f.Destroy(gadget);
        return loss;
    }

    /// <summary>A rival's shot in the back, facing each of the four ways in turn.</summary>
    static double LossToShotsFromBehind(PerkTrial trial) => Facings(trial).Sum(_ => LossToAShotFromBehind(trial));

    /// <summary>
    /// Facing each of the four ways in turn outside the ring, a rival's shot in the back, a bite of the ring and a dose of his poison.
    /// What the shield keeps off here is measured against the shots alone, so any of the rest that it cuts shows as too much.
    /// </summary>
    static double LossAllRound(PerkTrial trial)
    {
        foreach (var player in (EntityHandle[])[trial.Subject, trial.Rival])
        {
            ref var health = ref trial.Health(player);
            (health.MaxHealth, health.Health) = (100_000, 100_000);
        }

        trial.LeaveOutsideTheRing();
        return Facings(trial).Sum(_ => LossToAShotFromBehind(trial) + LossToTheRing(trial) + LossToPoison(trial));
    }

    /// <summary>Turns the subject to each of the four ways, one at each step of the sequence.</summary>
    static IEnumerable<int> Facings(PerkTrial trial)
    {
        foreach (var degrees in (int[])[0, 90, 180, 270])
        {
            trial.Face(degrees);
            yield return degrees;
        }
    }

    static double LossToAShotFromBehind(PerkTrial trial)
    {
        var before = trial.Health(trial.Subject).Health;
        trial.Hit(trial.Rival, trial.Subject, trial.Frame.Get<Transform3D>(trial.Subject).Forward, HitDamage);
        return (before - trial.Health(trial.Subject).Health).ToFloat();
    }

    /// <summary>The next time that the ring bites.</summary>
    static double LossToTheRing(PerkTrial trial)
    {
        var before = trial.Health(trial.Subject).Health;
        for (var tick = 0; tick < 3 * TicksPerSecond && trial.Health(trial.Subject).Health == before; tick++)
            trial.Step();

        return (before - trial.Health(trial.Subject).Health).ToFloat();
    }

    /// <summary>A dose of poison from the rival, until the last of it has been dealt; the ring may bite meanwhile.</summary>
    static double LossToPoison(PerkTrial trial)
    {
        var before = trial.Health(trial.Subject).Health;
        trial.Frame.Signals.ApplyDamageOverTime(trial.Rival, trial.Subject, 5);
        for (var tick = 0; tick < 3 * TicksPerSecond && trial.Health(trial.Subject).DamageOverTime >= 1; tick++)
            trial.Step();

        return (before - trial.Health(trial.Subject).Health).ToFloat();
    }

    /// <summary>A shot at a rival who is down to 40 health.</summary>
    static double LossOfAWeakenedRival(PerkTrial trial)
    {
        trial.Hurt(trial.Rival, 40);
        var before = trial.Health(trial.Rival).Health;
        trial.Hit(trial.Subject, trial.Rival, FixedVector3.Right, HitDamage);
        return (before - trial.Health(trial.Rival).Health).ToFloat();
    }

    /// <summary>How far the recharge of a spent dash gets in a second.</summary>
    static double DashRechargePace(PerkTrial trial)
    {
        ref var player = ref trial.Frame.Get<PlayerComponent>(trial.Subject);
        (player.DashCount, player.DashTimer) = (0, 0);
        return trial.Step(TicksPerSecond).Frame.Get<PlayerComponent>(trial.Subject).DashTimer.ToFloat();
    }

    /// <summary>Health left a second after a hit that takes far more than all of it.</summary>
    static double HealthAfterAKnockOut(PerkTrial trial)
    {
        trial.Hit(trial.Rival, trial.Subject, FixedVector3.Right, 999);
        return trial.Step(TicksPerSecond).Health(trial.Subject).Health.ToFloat();
    }
}
