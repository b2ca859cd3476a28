/*
 * Drives the animator and then bends the pose it has made. Animate is the last step of the late
 * update: it passes weapon and movement state to the animator, turns the body through BodyFacing,
 * and picks one override by what the fighter is doing. Arm kick and override are multiplied onto
 * the bones as they stand, so they must follow the animator's own pass. The choices rest on the
 * predicted frame, except that the local player faces by live input.
 */
using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Controls;

namespace Ringfall.Client.Match.Characters;

public sealed partial class CharacterVisualController
{
    const float RunSpeed = 6;
    const float SlowestWalk = 0.5f;
    const float JumpLean = 0.35f;

    static readonly Fixed SwingStart = Fixed.FromRaw(32768);
    static readonly Fixed SwingEnd = Fixed.FromRaw(21845);

    public required DashRoll dashRoll;
    public required Node weaponArm;
    public required AnimationOverride noWeaponOverride;
    public required AnimationOverride pistolOverride;

    /// <summary>The guns that take <see cref="pistolOverride"/>.</summary>
    public required IReadOnlySet<WeaponID> oneHandedGuns;
    public required AnimationOverride dashOverride;
    public required AnimationOverride sprintOverride;

    readonly BodyFacing facing = new();

    ShotKick shotKick;
    AnimationOverride? currentOverride;
    WeaponID currentWeapon = WeaponID.MELEE;
    bool _grenadeAiming;
    bool victory;

    public void SetMeleeAnimation() => currentOverride = noWeaponOverride;

    public void SetWeaponAnimation(WeaponID weapon) => currentOverride = OverrideFor(weapon);

    AnimationOverride? OverrideFor(WeaponID weapon) =>
        oneHandedGuns.Contains(weapon) ? pistolOverride : null;

    void Animate(Frame f, in PlayerComponent player, in KinematicMotorComponent motor, in Input input)
    {
        if (Camera.Main is not { Node: var camera })
            return;

        var held = f.Get<WeaponController>(Entity);
        var isUsingItem = f.Get<HealthController>(Entity).ApplyItem != ItemType.NONE;
        charAnimator.SetBool("Using", isUsingItem);
        SetWeaponParameters(held, f.FindAsset(held.Weapon));
        // Sideways speed is measured along the camera's right for the local player and the
        // fighter's own right for others, flattened so that height adds nothing.
        SetMovementParameters(player, motor, (entityView.IsLocal ? camera : Node).Right with { Y = 0 });
        Face(player, input, camera);

        // GetBarrelData looks the barrel up by this weapon, so it is set before the kick below
        // asks for it.
        currentWeapon = held.WeaponID;
        currentOverride = ChooseOverride(player, held, f.Get<ReviveComponent>(Entity));
        dashRoll.Update();

        // A hidden body is not animated, so nothing would undo the turns that follow.
        if (!charAnimator.IsRunning)
            return;

        weaponArm.LocalRotation = shotKick.UpdateShootAnimation(GetBarrelData()) * weaponArm.LocalRotation;
        // Using an item blocks the override, and so does reloading unless a roll is on. In a roll
        // the first half gives a fade of 0 or less, which the clamp treats as the whole turn;
        // progress 0.75 gives 0.5, and the end gives none.
        if (!isUsingItem && (dashRoll.IsRolling || !charAnimator.GetBool("Reloading")))
            currentOverride?.Apply(fadeOut: dashRoll.IsRolling ? (dashRoll.Progress - 0.5f) * 2 : 0);
    }

    void SetWeaponParameters(in WeaponController held, WeaponDef? weapon)
    {
        // The old flag is compared before it is overwritten. Aiming last time and not now plays
        // the melee swing as a throw, and the next update drops it.
        var hasJustThrown = _grenadeAiming && !held.GrenadeAiming;
        _grenadeAiming = held.GrenadeAiming;
        charAnimator.SetBool("Melee", (held.MeleeActive && held.meleeTimer > SwingStart) || hasJustThrown);
        charAnimator.SetBool("HasWeapon", weapon is not null);
        charAnimator.SetBool("Reloading", held.Reloading && !victory);
        if (weapon is not null)
            charAnimator.SetFloat(
                "ReloadSpeed", weapon.tierSettings[held.WeaponTier].ReloadTime.ToFloat() * held.ReloadSpeedMultiplier.ToFloat() * 2);
    }

    void SetMovementParameters(in PlayerComponent player, in KinematicMotorComponent motor, Vector3 sideAxis)
    {
        var velocity = motor.Velocity.ToVector3();
        // Drift below 0.5 counts as standing still, for the animation and the footsteps alike. A
        // speed of 3 becomes 0.5 of a run.
        var speed = velocity.XZ.Length() < SlowestWalk ? 0 : velocity.XZ.Length();
        charAnimator.SetFloat("ForwardVelocity", speed / RunSpeed);
        charAnimator.SetFloat("UpVelocity", velocity.Y);
        charAnimator.SetFloat("JumpForwardVelocity", speed / RunSpeed * JumpLean);
        charAnimator.SetFloat("JumpSideVelocity", Vector3.Dot(velocity, sideAxis) / RunSpeed * JumpLean);
        charAnimator.SetBool("Swimming", player.IsSwimming);
        charAnimator.SetBool("Sprinting", player.IsSprinting);
        charAnimator.SetBool("Jump", motor.IsJumping);

        // isLanded makes this happen once per glide, until RespawnPlayer clears it.
        if (motor.GroundedFrames >= 1 && !isLanded)
            OnParachuteLanded();

        playerSounds.UpdateFootsteps(player.IsParachuting, motor.GroundedFrames > 0, speed);
    }

    void Face(in PlayerComponent player, in Input input, Node camera)
    {
        // The local player faces by the sticks themselves, which are up to a tick ahead of the frame.
        var (aim, isShooting) = entityView.IsLocal && InputManager.Instance is { } controls && controls.GetAimInput() != Vector2.Zero
            ? (camera.StickToWorld(controls.GetAimInput()), controls.GetShootInput())
            : (input.AimDirection.ToVector3() with { Y = 0 }, input.Shoot.IsDown);

        // Must come before Walking, which turns at the rate set here.
        facing.UpdateAgility(player);
        if (player.IsBot)
            visualRoot.Rotation = BodyFacing.OfBot(visualRoot.Rotation, input);
        else if (isShooting)
            visualRoot.Rotation = facing.Shooting(visualRoot.Rotation, aim);
        else
            visualRoot.Rotation = facing.Walking(camera.StickToWorld(input.MoveInput.ToVector2()), aim);
    }

    /// <summary>
    /// The order of the tests is the priority: swimming beats sprinting, and a roll beats a melee
    /// swing. Null leaves the animated pose as it is, which swimming, gliding, reviving and
    /// swinging need.
    /// </summary>
    AnimationOverride? ChooseOverride(in PlayerComponent player, in WeaponController held, in ReviveComponent revive)
    {
        if (player.IsSwimming)
            return null;

        if (player.IsSprinting)
            return sprintOverride;

        if (!(player.IsAlive || player.IsGhost) || revive.GivingRevive || revive.ReceivingRevive || !isLanded)
            return null;

        if (dashRoll.IsRolling)
            return dashOverride;

        if (held.MeleeActive && held.meleeTimer > SwingEnd)
            return null;

        // An empty magazine with 12 rounds in reserve still holds the gun; with none in reserve
        // the arms go down.
        var canShoot = held.Weapon.IsValid && (held.CurrentMagazine >= 1 || held.ReserveAmmo > 0);
        return canShoot ? OverrideFor(held.WeaponID) : noWeaponOverride;
    }
}
