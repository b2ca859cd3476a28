/*
 * Turns the simulation's shooting events into muzzle flashes, bullet trails and hit effects.
 * StartShots subscribes the handlers and fills the pools from which they draw. Predicted and
 * verified hits share DrawTrail and ShowHit, and differ in the trail's template or in the frame
 * that is searched. Flashes and shield ripples are attached to entity views, so they are
 * registered with the view's BulletTargetVisualController, which detaches them before the view is
 * destroyed.
 */
using Ringfall.Client.Match.Characters;
using Ringfall.Client.Match.Characters.Weapons;
using Ringfall.Client.Match.Effects.Bullets;
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World.Deployables;

namespace Ringfall.Client.Match.Effects;

public sealed partial class EffectsManager
{
    public required string shootEffect;
    public required string bulletTrail;
    public required string bulletTrailRemote;
    public required string HitEffectShield;
    public required string HitEffectMetal;
    public required Color critColor;
    public required BulletVisualDef[] BulletVisuals;

    /// <summary>
    /// Built on first use and then kept, so later changes to BulletVisuals have no effect. Two
    /// entries with the same modifier make it throw.
    /// </summary>
    Dictionary<UpgradeID, BulletVisualDef> BulletVisualsDict => field ??= BulletVisuals.ToDictionary(visual => visual.BulletModifier);

    /// <summary>
    /// Throws for a modifier without an entry, so BulletVisuals must cover each one that a hit
    /// event can carry.
    /// </summary>
    public BulletVisualDef GetBulletVisualDef(UpgradeID modifier) => BulletVisualsDict[modifier];

    /// <summary>
    /// A turret's barrel is preferred to a character's; null means that the view has neither, and
    /// the callers then draw nothing.
    /// </summary>
    static BarrelPosition? BarrelOf(EntityViewObject shooter) =>
        shooter.Get<TurretVisualController>()?.GetBarrelData() ?? shooter.Get<CharacterVisualController>()?.GetBarrelData();

    void StartShots()
    {
        SimulationEvents.Subscribe<EventWeaponShoot>(this, OnWeaponShoot);
        SimulationEvents.Subscribe<EventHitScanHitPredicted>(this, e =>
            DrawTrail(bulletTrail, e.Game.Verified?.FindAsset(e.Weapon), e.Shooter, e.Target, e.Position, e.Modifier, e.Critical));
        SimulationEvents.Subscribe<EventHitScanHitVerified>(this, e =>
            DrawTrail(bulletTrailRemote, e.Game.Verified?.FindAsset(e.Weapon), e.Shooter, e.Target, e.Position, e.Modifier, e.Critical));
        SimulationEvents.Subscribe<EventBulletTravelHitPredicted>(this, e =>
            ShowHit(e.Game.Predicted, new BulletHit(e.ShooterPlayer, e.HitAir, e.HitEntity, e.Position, e.Normal, e.Modifier, e.Critical)));
        SimulationEvents.Subscribe<EventBulletTravelHitVerified>(this, e =>
            ShowHit(e.Game.Verified, new BulletHit(e.ShooterPlayer, e.HitAir, e.HitEntity, e.Position, e.Normal, e.Modifier, e.Critical)));

        // GetObjectFromPool throws for a template without a pool, so each one that the handlers
        // use is registered here. With 30 copies, the 31st request takes back the first.
        foreach (var effect in (string[])[shootEffect, bulletTrail, bulletTrailRemote, HitEffectShield, HitEffectMetal])
            Pools.CreateObjectPool(effect, 30);

        foreach (var visual in BulletVisuals)
        {
            Pools.CreateObjectPool(visual.hitEffect, 60);
            Pools.CreateObjectPool(visual.hitEffectEnemy, 30);
            Pools.CreateObjectPool(visual.hitEffectAir, 30);
        }
    }

    void OnWeaponShoot(EventWeaponShoot e)
    {
        // Accessories show no flash, nor does a shooter who has no view, no barrel or a place
        // behind the camera.
        if (e.Slot == WeaponSlot.ACCESSORY || ViewOf(e.Player) is not { } shooter || !IsVisibleToCamera(shooter.Node.Position)
            || BarrelOf(shooter) is not { } muzzle)
        {
            return;
        }

        var flash = Pools.GetObjectFromPool(shootEffect);
        flash.SetParent(muzzle.barrel);
        // The pool resets the scale to one at each lending, so the muzzle's own scale has to be
        // applied each time.
        flash.LocalScale = new Vector3(muzzle.effectScale);
        Show(flash, muzzle.barrel.Position, muzzle.barrel.Rotation);
        shooter.Get<BulletTargetVisualController>()?.RegisterChildEffect(flash);
    }

    /// <param name="position">An offset from the target if there is one, else a point of the world.</param>
    void DrawTrail(
        string template, WeaponDef? weapon, EntityHandle from, EntityHandle at, FixedVector3 position, UpgradeID modifier, bool isCritical)
    {
        var target = ViewOf(at)?.Node;
        // A target that is named but has no view ends the call: the position is then an offset,
        // and would be misread as a point of the world.
        if (weapon is null || ViewOf(from) is not { } shooter || (!at.IsNone && target is null) || BarrelOf(shooter) is not { } muzzle)
            return;

        var (origin, end) = (muzzle.barrel.Position, position.ToVector3() + (target?.Position ?? default));
        // One visible end is enough, so a shot from behind the camera is still seen flying into
        // the picture.
        if (!IsVisibleToCamera(shooter.Node.Position) && !IsVisibleToCamera(end))
            return;

        var trail = CreateEffect(template, origin, Quaternion.LookRotation(end - origin)).Require<BulletTrailController>();
        // Gets the raw position rather than end, because SetupTarget adds the target's position
        // itself. SetVisuals has to follow, or Setup would overwrite the longer trail of a
        // critical shot.
        trail.SetupTarget(weapon, target, origin, position.ToVector3());
        trail.SetVisuals(modifier, isCritical);
    }

    void ShowHit(Frame? frame, BulletHit hit)
    {
        var (position, normal) = (hit.Position.ToVector3(), hit.Normal.ToVector3());
        // Leaving here also skips the hit sound, so a hit behind the camera is silent.
        if (frame is null || !IsVisibleToCamera(position))
            return;

        var visual = GetBulletVisualDef(hit.Modifier);
        if (hit.InAir || hit.Entity.IsNone)
        {
            CreateEffect(hit.InAir ? visual.hitEffectAir : visual.hitEffect, position, Quaternion.LookRotation(normal));
            return;
        }

        // Read from the current predicted frame even for a verified hit, while the shield is
        // looked up in the event's own frame. A shield decides the effect before metal does, but
        // isMetal still reaches the sound.
        var isMetal = QuantumViewManager.Instance.GetQuantumPredictedFrame() is { } f
            && f.TryGet(hit.Entity, out TurnMetalComponent metal) && metal.Active;
        if (frame.Has<ShieldComponent>(hit.Entity))
            ShowShieldHit(hit.Entity, position, normal);
        else
            CreateEffect(isMetal ? HitEffectMetal : visual.hitEffectEnemy, position, Quaternion.LookRotation(normal));

        // Reached for hits on entities alone, since the air and the scenery return above, and
        // heard just by the player who fired.
        if (PlayerManager.Instance.localPlayer is { } local && PlayerManager.Instance.IsLocal(hit.Shooter))
            local.playerSounds.HitEnemySound(hit.IsCritical, isMetal);
    }

    void ShowShieldHit(EntityHandle shield, Vector3 position, Vector3 normal)
    {
        // Faces against the normal, unlike the other hit effects.
        var ripple = CreateEffect(HitEffectShield, position, Quaternion.LookRotation(-normal));
        if (ViewOf(shield)?.Get<BulletTargetVisualController>() is not { } holder)
            return;

        // Follows the shield from here on; without a holder, the ripple stays where the hit was.
        ripple.SetParent(holder.Node, keepWorldPose: true);
        holder.RegisterChildEffect(ripple);
    }

    /// <summary>What the predicted and the verified event of a bullet's arrival have in common.</summary>
    readonly record struct BulletHit(
        PlayerSlot Shooter, bool InAir, EntityHandle Entity, FixedVector3 Position, FixedVector3 Normal,
        UpgradeID Modifier, bool IsCritical);
}
