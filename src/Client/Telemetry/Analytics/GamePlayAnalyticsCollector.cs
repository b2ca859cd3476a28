/*
 * Adds up one match's play in a single GamePlayData, which each EventGameStart replaces with an
 * empty one. The handlers that OnAwake subscribes change that object, and GetGamePlayedMetaData
 * copies it into the fields of a summary event, so the totals must be read before the next match
 * starts. Damage is counted for the followed player, but kills, dashes, loot boxes and pickups for
 * the local player alone. Pickups are also logged as they happen, while the damage per weapon
 * waits for the rewards screen's event.
 */
using Ringfall.Client.Menus.MatchRewards;
using static Ringfall.Client.Telemetry.Analytics.AnalyticsManager;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>Keeps the totals of the current match. They stay readable until the next one starts, for the rewards screen.</summary>
public sealed class GamePlayAnalyticsCollector : MonoSingleton<GamePlayAnalyticsCollector>
{
    const int RunnerUp = 2;

    GamePlayData data = new();

    public int CoinsCollected => data.coinsCollected;

    /// <summary>
    /// Each call builds a new dictionary, so a caller may add fields of its own without touching
    /// the totals.
    /// </summary>
    public Dictionary<string, object?> GetGamePlayedMetaData() => new()
    {
        ["KILLS"] = data.kills,
        ["DAMAGE_DEALT"] = data.totalDamageDealt,
        ["DAMAGE_TAKEN"] = data.totalDamageTaken,
        ["PLAYERS_DAMAGED"] = data.damageDealtPerPlayer.Count,
        ["DAMAGE_DEALT_COUNT"] = data.totalDamageDealtCount,
        ["DAMAGE_TAKEN_COUNT"] = data.totalDamageTakenCount,

        // Part of the event's form, though nothing counts them.
        ["ITEMS_PICKED_UP"] = 0,
        ["JUMP_COUNT"] = 0,
        ["DASH_COUNT"] = data.dashCount,
        ["LOOTBOXES_OPENED"] = data.lootBoxesOpened,
        ["TOTAL_EVENTS"] = data.eventCount,
        ["WEAPON"] = data.winKillWeapon,
        ["COINS_COLLECTED"] = data.coinsCollected,
    };

    public void ClearData() => data = new();

    protected override void OnAwake()
    {
        SimulationEvents.SubscribeAll(this, _ => data.eventCount++);
        SimulationEvents.Subscribe<EventGameStart>(this, _ => ClearData());
        SimulationEvents.Subscribe<EventPlayerDamage>(this, OnDamage);
        SimulationEvents.Subscribe<EventPlayerDie>(this, OnDeath);
        SimulationEvents.Subscribe<EventPlayerFullyEliminated>(this, OnEliminated);
        SimulationEvents.Subscribe<EventLootBoxOpened>(this, opened => data.lootBoxesOpened += opened.Player.IsLocalPlayer() ? 1 : 0);
        SimulationEvents.Subscribe<EventPlayerDash>(this, dash => data.dashCount += dash.Player.IsLocalPlayer() ? 1 : 0);
        SimulationEvents.Subscribe<EventWeaponPicked>(this, OnWeaponPicked);
        SimulationEvents.Subscribe<EventItemPicked>(this, OnItemPicked);
        MatchRewardViewController.OnKillsDamageAndPlacement += OnMatchResult;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed collector.
    /// </summary>
    protected override void OnDestroy() => MatchRewardViewController.OnKillsDamageAndPlacement -= OnMatchResult;

    /// <summary>
    /// A key's first hit starts from 0, so hits of 30 and 12 leave 42.
    /// </summary>
    static void AddDamage<TKey>(OrderedDictionary<TKey, int> totals, TKey key, CustomDamageEvent hit)
        where TKey : notnull => totals[key] = totals.GetValueOrDefault(key) + hit.DamageDealt;

    void OnMatchResult(int kills, int damage, int placement)
    {
        // The weapons go out in the order of their first hit, one event each, with the totals kept
        // here and not the numbers passed in.
        foreach (var (weapon, total) in data.damageDealtPerWeapon)
            LogEvent("DAMAGE_DEALT", new() { ["WEAPON"] = weapon.ToString(), ["DAMAGE"] = total });
    }

    void OnDamage(EventPlayerDamage damage)
    {
        // Both ids must be known and not empty, so damage that has no player behind it changes no
        // total.
        if (damage.ToCustomDamageEvent() is not { Shooter: { Length: > 0 } shooter, Player: { Length: > 0 } victim } hit)
            return;

        // The victim is tested first, so a hit that the followed player deals to itself counts as
        // taken and not as dealt.
        if (damage.Player.IsFollowedPlayer())
        {
            data.totalDamageTakenCount++;
            AddDamage(data.damageTakenPerPlayer, shooter, hit);
        }
        else if (damage.Shooter.IsFollowedPlayer())
        {
            data.totalDamageDealtCount++;
            AddDamage(data.damageDealtPerPlayer, victim, hit);
            AddDamage(data.damageDealtPerWeapon, hit.WeaponId, hit);
        }
    }

    void OnDeath(EventPlayerDie death)
    {
        // Forgetting the earlier death first matters when a player is revived: if somebody else
        // then causes the next death, the local player's weapon must not stay credited.
        data.lastKnockOuts.Remove(death.Player);
        if (death.Killer.IsLocalPlayer())
        {
            data.kills++;
            data.lastKnockOuts[death.Player] = death.WeaponID;
        }
    }

    void OnEliminated(EventPlayerFullyEliminated elimination)
    {
        // The runner-up's death has to be handled before this, since it leaves the weapon here.
        // With no entry for that player, winKillWeapon stays "NO_KILLS".
        if (elimination.Placement == RunnerUp && data.lastKnockOuts.TryGetValue(elimination.Player, out var weapon))
            data.winKillWeapon = weapon.ToString();
    }

    void OnWeaponPicked(EventWeaponPicked picked)
    {
        // Add returns false for an id already in the set, so picking the same weapon up again in
        // one match logs nothing. Other players' pickups never reach the set.
        if (picked.Player.IsLocalPlayer() && data.weaponPickedUpIds.Add(picked.PickupId))
            LogEvent("WEAPON_PICKUP", new() { ["WEAPON"] = picked.Type.ToString(), ["TIER"] = picked.Tier });
    }

    void OnItemPicked(EventItemPicked picked)
    {
        if (!picked.Player.IsLocalPlayer())
            return;

        // A coin pickup counts as 1 and is logged as "COINS"; other types go by their enum name.
        var isCoin = picked.Type == ItemType.COIN;
        data.coinsCollected += isCoin ? 1 : 0;
        LogEvent("GAMEPLAY_PICKUP", new() { ["PICKUP_TYPE"] = isCoin ? "COINS" : picked.Type.ToString() });
    }
}
