using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>Who is behind an entity of the match, as the analytics need to know it.</summary>
public static class GamePlayAnalyticsCollectorExtensions
{
    public static bool IsLocalPlayer(this EntityHandle entity) => PlayerManager.Instance.GetLocalPlayer()?.entityRef == entity;

    /// <summary>The local player, or after its elimination the one being watched.</summary>
    public static bool IsFollowedPlayer(this EntityHandle entity) => PlayerManager.Instance.GetTargetPlayer()?.entityRef == entity;

    public static string? GetPlayerId(this EntityHandle entity, string? defaultValue = null) =>
        PlayerManager.Instance.GetPlayerData(entity)?.UserID ?? defaultValue;

    public static CustomDamageEvent ToCustomDamageEvent(this EventPlayerDamage hit) => new(
        hit.Shooter.GetPlayerId(),
        hit.Player.GetPlayerId(),
        Math.Abs((int)hit.DamageDealt.ToFloat()),
        hit.HeadShot,
        hit.IsCritical,
        hit.UpgradeId,
        hit.Weapon);
}
