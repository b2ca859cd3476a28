/*
 * Waits for the view's Created event, then reads the bullet from the predicted frame and colours
 * the glow that once. A critical shot outranks the modifier on the weapon that the shooter holds
 * at that moment; with neither, the glow keeps its colour.
 */
using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.Effects.Bullets;

/// <summary>Tints a projectile's glow for a critical shot, or by its shooter's bullet upgrade.</summary>
public sealed class ProjectileVisualEffectsController : Component
{
    public required EntityViewObject entityView;
    public required ParticleEmitter glow;

    protected override void OnWake() => entityView.Created += OnEntityInstantiated;

    void OnEntityInstantiated(Game game)
    {
        if (game.Predicted is not { } f || !f.TryGet(entityView.EntityHandle, out BulletController bullet))
            return;

        if (bullet.IsCritical)
            glow.StartColor = EffectsManager.Instance.critColor;
        else if (f.TryGet(bullet.Shooter, out WeaponController held) && held.bulletModifier != UpgradeID.NONE)
            glow.StartColor = EffectsManager.Instance.GetBulletVisualDef(held.bulletModifier).BulletColor;
    }
}
