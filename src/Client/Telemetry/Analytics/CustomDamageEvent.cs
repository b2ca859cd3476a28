namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>One hit, between two user ids, with its damage as a positive whole number.</summary>
public sealed record CustomDamageEvent(
    string? Shooter, string? Player, int DamageDealt, int HeadShot, bool IsCritical, int UpgradeId, WeaponID WeaponId);
