/*
 * Runs the weapon of each player through one update: bookkeeping and throws first, then the gun,
 * then the choice between gun pose and melee. OperateGun lets Magazine decide about reloading
 * before it fires, and shots of every kind end in Shot.Shoot. Timers, burst and spray state live
 * in WeaponController, so the system keeps nothing between updates. Turrets enter through
 * ShotFired instead, which joins the turret's own weapon and transform with its owner's
 * PlayerComponent.
 */
namespace Ringfall.Sim.Systems.Weapons;

/// <summary>Turns each player's input into shots, throws, reloads and melee blows, and fires turrets when they ask.</summary>
public sealed partial class WeaponSystem : FilteredSystem<Transform3D, WeaponController, PlayerComponent>,
    IComponentAdded<WeaponController>, ISignalShotFired, ISignalUseDash
{
    public static readonly Fixed MeleeRange = Fixed.FromRaw(163750);

    /// <summary>
    /// Shots that follow the one from the trigger, so a full burst is four.
    /// </summary>
    const int BurstFollowUps = 3;
    const int BurstShotsPerInterval = 8;
    const int NoSpray = -1;

    static readonly Fixed NoticeTimerFloor = Fixed.FromRaw(-13107);
    /// <summary>
    /// Caps AutoShootTimer, so that however long a target was held, the timer is back at zero
    /// within this time once the target is gone.
    /// </summary>
    static readonly Fixed MaxAutoShootTime = Fixed.FromRaw(13107);

    public static bool CanShoot(in WeaponController weapon) => weapon.Weapon.IsValid && HasAmmo(weapon);

    /// <summary>The launch velocity of a throw without spread. A shorter <paramref name="dir"/> throws less far.</summary>
    public static FixedVector3 GetGrenadeStartVelocity(FixedVector3 dir, Fixed aimAngleOffset, Fixed projectileSpeed) =>
        dir.Lifted(aimAngleOffset) * projectileSpeed;

    public void OnAdded(Frame f, EntityHandle entity, ref WeaponController weapon)
    {
        weapon.ShootingEnabled = true;
        weapon.SprayStartingBullets = NoSpray;
    }

    public void UseDash(Frame f, EntityHandle entity)
    {
        // Restarts the fire rate ramp, which grows with this timer.
        if (f.Has<WeaponController>(entity))
            f.Get<WeaponController>(entity).FireRateTimer = 0;
    }

    public void ShotFired(Frame f, EntityHandle shooter, EntityHandle owner, FixedVector3 direction, FixedVector3 origin, WeaponSlot slot)
    {
        // The component references below need all three components, so a missing one is logged and
        // the shot dropped.
        if (FindTurretFault(f, shooter, owner) is { } fault)
        {
            f.Log.Warning(fault);
            return;
        }

        ref var weapon = ref f.Get<WeaponController>(shooter);
        var turret = new WeaponFilter(shooter, ref f.Get<Transform3D>(shooter), ref weapon, ref f.Get<PlayerComponent>(owner));
        Shot.Shoot(f, turret, f.GetAsset(weapon.Weapon), direction, slot);
    }

    protected override void OnInit(Frame f)
    {
        // Each weapon gets a generator of its own, so draws for one do not shift the sequence of
        // another.
        foreach (var weapon in f.All<WeaponController>())
            weapon.Component.SpreadRNG = new RandomState(f.RuntimeConfig.Seed);
    }

    protected override void Update(
        Frame f, EntityHandle entity, ref Transform3D transform, ref WeaponController weapon, ref PlayerComponent player)
    {
        // Stops everything below, so reloads, bursts and notices stand still too.
        if (!player.CanShoot || f.Global.VictoryDeclared)
            return;

        var shooter = new WeaponFilter(entity, ref transform, ref weapon, ref player);
        var input = f.GetInput(entity, player);
        var def = f.FindAsset(weapon.Weapon);
        // Comes before the gun is operated, since a shot would change the magazine count that a
        // spray is judged by.
        TrackSpray(ref weapon, def, input.Shoot.IsDown);
        UpdateNotificationState(f, ref weapon);
        ThrowIfReleased(f, shooter, input);
        if (weapon.meleeTimer >= 0)
            weapon.meleeTimer -= f.DeltaTime;
        // A held grenade button pauses shooting, reloading and melee. The throw and the melee
        // timer are handled above, so they go on.
        if (input.Grenade.IsDown)
            return;

        var hasContact = Melee.HasContact(f, shooter);
        if (def is not null)
            OperateGun(f, shooter, def, input, hasContact);

        if (player.IsSwimming)
        {
            weapon.WeaponPose = WeaponPose.HOLSTERED;
        }
        else if (def is null || hasContact || !HasAmmo(weapon))
        {
            Melee.Update(f, shooter, input, hasContact);
        }
        else
        {
            weapon.MeleeActive = false;
            weapon.WeaponPose = WeaponPose.EQUIPPED;
        }
    }

    /// <summary>
    /// The reserve counts as well, so an empty magazine alone does not bring on melee.
    /// </summary>
    static bool HasAmmo(in WeaponController weapon) => weapon.CurrentMagazine > 0 || weapon.ReserveAmmo > 0;

    static string? FindTurretFault(Frame f, EntityHandle shooter, EntityHandle owner)
    {
        if (!f.Has<WeaponController>(shooter))
            return "Shooting entity missing [WeaponController] component!";
        if (!f.Has<Transform3D>(shooter))
            return "Shooting entity missing [Transform3D] component!";

        return f.Has<PlayerComponent>(owner) ? null : "Shooting entity missing an owner with [PlayerComponent] !";
    }

    /// <summary>A spray that began with a whole section loaded may empty the magazine; any other has to wait for the reload.</summary>
    static void TrackSpray(ref WeaponController weapon, WeaponDef? def, bool isTriggerHeld)
    {
        // The count is taken once per pull and kept until release. With sections of 10, a pull at
        // 30 rounds records 30; a pull at 6 records nothing unless the magazine reaches 10 while
        // the trigger is held.
        if (!isTriggerHeld)
            weapon.SprayStartingBullets = NoSpray;
        else if (def is not null && weapon.SprayStartingBullets < 0 && weapon.CurrentMagazine >= def.ClipSectionBullets)
            weapon.SprayStartingBullets = weapon.CurrentMagazine;
    }

    static void UpdateNotificationState(Frame f, ref WeaponController weapon)
    {
        // The timer runs a little below zero and then rests, so the state is not reset in every
        // later update.
        if (weapon.NotificationTimer < NoticeTimerFloor)
            return;

        weapon.NotificationTimer -= f.DeltaTime;
        if (weapon.NotificationTimer < 0)
            weapon.NotificationState = WeaponNotificationState.NORMAL;
    }

    static void ThrowIfReleased(Frame f, WeaponFilter shooter, in Input input)
    {
        if (!shooter.weapon.ShootSecondaryWeapon)
            return;

        // Cleared before the accessory is looked up, so a request is used up even when there is
        // nothing to throw.
        shooter.weapon.ShootSecondaryWeapon = false;
        if (f.FindAsset(shooter.weapon.AccessoryWeapon) is { } accessory)
            Shot.Shoot(f, shooter, accessory, input.AimDirection, WeaponSlot.ACCESSORY);
    }

    /// <summary>How much faster than its owner's own pace a gun reloads: a cowboy hat quickens pistols.</summary>
    static Fixed ReloadPace(Frame f, EntityHandle owner, WeaponID gun) =>
        gun is WeaponID.PISTOL or WeaponID.PISTOL_DEAGLE or WeaponID.PISTOL_REVOLVER
            ? Fixed.One + PerkLoadout.Share(f, owner, PerkItem.COWBOY_HAT)
            : Fixed.One;

    static void OperateGun(Frame f, WeaponFilter shooter, WeaponDef def, in Input input, bool hasContact)
    {
        ref var weapon = ref shooter.weapon;
        var magazine = new Magazine(ref weapon, def);
        // Remembered before Magazine.Update, so that the start of a reload can be told from its
        // continuation and the perk is reported once per reload.
        var wasReloading = weapon.Reloading;
        magazine.Update(f, shooter.e, input.Shoot.IsDown, hasContact);
        if (weapon.Reloading)
        {
            var pace = ReloadPace(f, shooter.e, weapon.WeaponID);
            if (!wasReloading)
                PerkLoadout.Acted(f, shooter.e, PerkItem.COWBOY_HAT, pace - Fixed.One);
            // The pace scales time: at 1.25, two seconds of reloading pass in 1.6.
            magazine.AdvanceReload(f.DeltaTime * pace);
            return;
        }

        if (!weapon.ShootingEnabled)
            return;

        weapon.AutoShootTimer = weapon.Target.IsNone
            ? weapon.AutoShootTimer - f.DeltaTime
            : FixedMath.Min(weapon.AutoShootTimer + f.DeltaTime, MaxAutoShootTime);
        if (weapon.CurrentMagazine > 0)
        {
            // Measures how long the trigger has been held; letting go resets the ramp.
            weapon.FireRateTimer = input.Shoot.IsDown ? weapon.FireRateTimer + f.DeltaTime : 0;
            // A burst under way goes on even if the trigger is released or an enemy comes into
            // contact, but only while rounds are loaded.
            ContinueBurst(f, shooter, def, input);
            if (hasContact && input.Shoot.IsDown)
                weapon.MeleeActive = true;
            else if (weapon.shootTimer < 0)
                PullTrigger(f, shooter, def, input);
        }

        var firstTier = def.tierSettings[0];
        // With a multiplier of 2 reached after 4 seconds, one second of holding gives 1.25. The
        // ramp speeds up the countdown of shootTimer rather than shortening the interval itself.
        var ramp = FixedMath.Lerp(1, firstTier.FireRateIncreaseMultiplier, weapon.FireRateTimer / firstTier.FireRateIncreaseTime);
        weapon.shootTimer -= f.DeltaTime * weapon.FireRateMultiplier * ramp;
        if (weapon.CurrentMagazine <= 0)
            weapon.ShootingEnabled = false;
    }

    static void PullTrigger(Frame f, WeaponFilter shooter, WeaponDef def, in Input input)
    {
        // Bots fire such weapons while the button is down, without having to release it.
        var waitsForRelease = def.ShootType == ShootButtonType.RELEASE_TO_SHOOT && !shooter.player.IsBot;
        if (!(waitsForRelease ? input.Shoot.WasReleased : input.Shoot.IsDown))
            return;

        Shot.Shoot(f, shooter, def, input.AimDirection, WeaponSlot.PRIMARY);
        if (def.ShootType == ShootButtonType.BURST)
            ScheduleBurst(ref shooter.weapon, def, BurstFollowUps);
    }

    static void ContinueBurst(Frame f, WeaponFilter shooter, WeaponDef def, in Input input)
    {
        ref var weapon = ref shooter.weapon;
        if (weapon.BurstAmount <= 0)
            return;

        weapon.BurstTimer -= f.DeltaTime;
        if (weapon.BurstTimer >= 0)
            return;

        // Counts down 3, 2, 1, 0, with one shot at each step, and restarts the interval each time.
        ScheduleBurst(ref weapon, def, weapon.BurstAmount - 1);
        Shot.Shoot(f, shooter, def, input.AimDirection, WeaponSlot.PRIMARY);
    }

    static void ScheduleBurst(ref WeaponController weapon, WeaponDef def, int shotsLeft)
    {
        weapon.BurstAmount = shotsLeft;
        // An eighth of the normal interval at the weapon's own tier: a fire rate of 2 gives 1 / 2
        // / 8 = 0.0625 seconds between burst shots. The rate must not be zero.
        weapon.BurstTimer = 1 / def.tierSettings[weapon.WeaponTier].FireRate / BurstShotsPerInterval;
    }
}
