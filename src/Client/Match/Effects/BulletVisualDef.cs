namespace Ringfall.Client.Match.Effects;

/// <summary>How bullets with one modifier look, and the addresses of their effects on the world, in the air and on a target.</summary>
public sealed record BulletVisualDef(
    UpgradeID BulletModifier, Color BulletColor, Color TrailColor, string hitEffect, string hitEffectAir, string hitEffectEnemy);
