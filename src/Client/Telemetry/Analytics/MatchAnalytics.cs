/*
 * Listens to the simulation and to the menu's state, and passes what it hears to LogEvent under
 * analytics names. OnWake makes the subscriptions: On hears an event whoever caused it, and OnOwn
 * lets it through only if the local player did. Events that should count once go through
 * LogOncePerMatch, whose set of names is emptied when the menu enters matchmaking. Spawns and
 * deaths are logged with a cell number from PositionCell instead of coordinates.
 */
using System.Globalization;
using static Ringfall.Client.Telemetry.Analytics.AnalyticsManager;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>Turns the simulation's events into analytics events.</summary>
public sealed class MatchAnalytics : Component
{
    public const float CellSize = 10;

    const int TicksPerSecond = 30;
    const int CellsAcross = 60;

    readonly HashSet<string> loggedThisMatch = [];

    /// <summary>Numbers a place on a grid that is centred on the island, row by row from its south-west corner.</summary>
    public static int PositionCell(float x, float z)
    {
        // Adding half the grid's width, 300, turns -300 to 300 into 0 to 600, so a coordinate of
        // -5 falls in cell 29. Clamping counts places beyond the grid in its outermost cells.
        static int Cell(float coordinate) => Math.Clamp((int)((coordinate + (CellsAcross * CellSize / 2)) / CellSize), 0, CellsAcross - 1);

        // The results run from 0 to 3599; the centre (0, 0) gives 30 + 60 * 30 = 1830. Changing
        // CellSize or CellsAcross gives the same place another number.
        return Cell(x) + (CellsAcross * Cell(z));
    }

    protected override void OnWake()
    {
        MenuStateManager.OnStateChanged += OnStateChanged;
        On<EventGameStart>(_ => LogEvent("GAME_START", "SKIN", SkinManager.Instance.CharacterSkinManager.SelectedSkinID));
        On<EventPlayerSpawn>(spawn => LogPlace("PLAYER_SPAWN", spawn.Position));
        // Frames become seconds here: frame 900 is logged as 30.
        On<EventGameplayTime>(marker => LogEvent("GAMEPLAY_TIME", "TIME", marker.Frame / TicksPerSecond));
        On<EventPickupPicked>(OnPickup);
        On<EventPlayerDie>(OnDeath);
        On<EventReviveComplete>(OnRevive);
        On<EventTutorialStateChanged>(OnTutorialStep);

        OnOwn<EventParachuteLanded>(landed => landed.Player, _ => LogOncePerMatch("GAMEPLAY_PARACHUTE"));
        OnOwn<EventPlayerDash>(dash => dash.Player, _ => LogOncePerMatch("GAMEPLAY_DASH"));
        OnOwn<EventUseSkill>(use => use.Player, use => LogEvent("SKILL_USED", "SKILL", use.Skill.ToString()));
        OnOwn<EventWeaponShoot>(shot => shot.Player, shot => LogEvent("WEAPON_USED", "WEAPON", shot.Weapon.ToString()));
        OnOwn<EventLootBoxOpened>(opened => opened.Player, _ => LogEvent("LOOTBOX_OPEN"));
        OnOwn<EventPlayerVictory>(victory => victory.Player, _ => OnVictory());
    }

    /// <summary>
    /// The event is static and would go on calling this component after its end.
    /// </summary>
    protected override void OnDestroy() => MenuStateManager.OnStateChanged -= OnStateChanged;

    static void LogPlace(string name, FixedVector3 place) => LogEvent(name, "POS", PositionCell(place.X.ToFloat(), place.Z.ToFloat()));

    static void OnVictory()
    {
        SaveManager.Instance.SetBool(SettingKeys.ShowedRatePopup, false);
        // Only a win is logged here, so the place is a fixed 1.
        LogEvent("PLACEMENT", "POS", 1);
    }

    /// <summary>Each player reports their own kills; the master adds the bots' kills, and the deaths that no player caused.</summary>
    static void OnDeath(EventPlayerDie death)
    {
        var f = death.Game.Predicted;
        var isMaster = MatchmakingManager.Instance.Matchmaker.IsMaster;
        var victim = f.TryGet<PlayerComponent>(death.Player, out var fallen) && fallen.IsBot ? "BOT" : "PLAYER";
        if (f.TryGet<PlayerComponent>(death.Killer, out var killer))
        {
            // A bot's kill is reported by the master and a player's by the killer's own machine,
            // so that one kill isn't logged by every client. Returning here also skips the place
            // of the death below.
            if (!(killer.IsBot ? isMaster : LocalPlayerCheck(death.Killer)))
                return;

            LogEvent(killer.IsBot ? "BOT_KILL" : "PLAYER_KILL", new() { ["TARGET"] = victim, ["WEAPON"] = death.WeaponID.ToString() });
        }
        else if (!isMaster && !LocalPlayerCheck(death.Player))
        {
            // With no player or bot as the killer, the master and the victim's own machine go on.
            // They log no kill, just the place.
            return;
        }

        // The place can be logged only while the fallen entity still has its transform.
        if (f.TryGet<Transform3D>(death.Player, out var body))
            LogPlace(victim + "_DEATH", body.Position);
    }

    static void OnRevive(EventReviveComplete revive)
    {
        var isOwnDeed = LocalPlayerCheck(revive.Reviver);
        if (isOwnDeed)
            LogEvent("REVIVE_OTHER");

        // REVIVE_PLAYER means that somebody else brought the local player back.
        if (LocalPlayerCheck(revive.Target))
            LogEvent(isOwnDeed ? "REVIVE_SELF" : "REVIVE_PLAYER");
    }

    static void OnTutorialStep(EventTutorialStateChanged change)
    {
        // The cast drops the fraction before multiplying back, so 47 seconds become 4 and then
        // "40". This keeps the number of different values small.
        var roundedDown = ((int)(change.Time.ToFloat() / 10) * 10).ToString(CultureInfo.InvariantCulture);
        LogEvent("TUTORIAL_STATE_CHANGED", new() { ["STATE"] = change.ToState.ToString(), ["TIME"] = roundedDown });
    }

    void OnPickup(EventPickupPicked pickup)
    {
        // Pickups are tested against the followed player, so after the local player's elimination
        // those of the watched player are logged.
        if (!pickup.Player.IsFollowedPlayer())
            return;

        // These three types log a further event at their first pickup in a match, such as
        // GAMEPLAY_ARMOR_PICKUP, besides the general one that follows each time.
        if (pickup.Type is PickupType.WEAPON or PickupType.AMMO or PickupType.ARMOR)
            LogOncePerMatch($"GAMEPLAY_{pickup.Type}_PICKUP");

        LogEvent("GAMEPLAY_PICKUP", new() { ["PICKUP_TYPE"] = pickup.Type.ToString() });
    }

    void OnStateChanged(string state)
    {
        // Entering matchmaking marks the new match, so the once-per-match events may be logged
        // again.
        if (state == MenuStates.Matchmaking)
            ResetGame();
    }

    void ResetGame() => loggedThisMatch.Clear();

    void LogOncePerMatch(string name)
    {
        // Add is true only for a name that isn't in the set yet, which makes the test and the
        // marking one step.
        if (loggedThisMatch.Add(name))
            LogEvent(name);
    }

    void On<T>(Action<T> handler)
        where T : class => SimulationEvents.Subscribe(this, handler);

    /// <summary>
    /// The caller says where the event keeps its actor, since the event types have no common member
    /// for it here.
    /// </summary>
    void OnOwn<T>(Func<T, EntityHandle> actor, Action<T> handler)
        where T : class => On<T>(raised =>
    {
        if (LocalPlayerCheck(actor(raised)))
            handler(raised);
    });
}
