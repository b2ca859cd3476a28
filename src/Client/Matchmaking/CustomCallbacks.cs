/*
 * Listens for the simulation's start and resync events. On a start it builds one RuntimePlayer
 * from the player's selections, statistics and unlocks, adds the perks and the seat from
 * matchmaking, and sends it to the game. A resync is only logged and sends nothing again.
 */
using Ringfall.Client.Hud.Tutorial;

namespace Ringfall.Client.Matchmaking;

/// <summary>Enters the local player into a match that has just started. Every match scene has one.</summary>
public sealed class CustomCallbacks : Component
{
    /// <summary>
    /// The highest level that can be drawn. The level sent is random at each start, 1 to 98, as the
    /// range's upper end is exclusive.
    /// </summary>
    const int MaxShownLevel = 98;
    /// <summary>
    /// Not 0, which is a real index: the tutorial's spawn uses it.
    /// </summary>
    const int NoSpawnIndex = -1;

    public void OnGameStart(Game game)
    {
        Log.Info($"CustomCallbacks - sending player: {game.LocalSlot}");
        var player = DescribeLocalPlayer();
        AddWeaponUnlocks(player);
        AddPerks(player);
        AddSeat(player, MatchmakingManager.Instance.Matchmaker.LocalPlayer);
        // Comes after AddSeat, which sets the spawn index in every case and would overwrite the
        // tutorial's.
        if (TutorialGameManager.Current?.LocalSpawnPoint is { } practiceSpawn)
            (player.SpawnPosition, player.SpawnIndex) = (practiceSpawn.ToFixed(), 0);
        game.SendPlayerData(player);
    }

    public void OnGameResync(Game game) => Log.Info($"Detected Resync. Verified tick: {game.Verified.Number}");

    protected override void OnWake()
    {
        SimulationEvents.Subscribe<GameStarted>(this, started => OnGameStart(started.Game));
        SimulationEvents.Subscribe<GameResynced>(this, resynced => OnGameResync(resynced.Game));
    }

    /// <summary>
    /// Leaves out team, spawn, perks and weapon unlocks, which the Add methods fill in before the
    /// data is sent.
    /// </summary>
    static RuntimePlayer DescribeLocalPlayer() => new()
    {
        SkinID = SkinManager.Instance.CharacterSkinManager.SelectedSkinID,
        GliderID = SkinManager.Instance.GliderSkinManager.SelectedSkinID,
        SkinColor = SkinManager.Instance.GetSelectedSkinColorID(),
        EmoteIDs = [.. SkinManager.Instance.EmotesManager.SelectedItemIDs],
        PlayerName = PlayFabHelper.Instance.Data.GetUsername(),
        PlayerLevel = Dice.Range(1, MaxShownLevel + 1),
        UserID = PlayFabHelper.Instance.Data.GetPlayfabId(),
        Trophies = Statistic(StatisticNames.Trophies),
        Crowns = Statistic(StatisticNames.Wins),
        GamesPlayed = Statistic(StatisticNames.GamesPlayed),
    };

    static int Statistic(string name) => PlayerStatisticsManager.Instance.GetPlayerStat(name).value;

    /// <summary>
    /// The names do not match one to one: the Smg flag stands for SMG_SMALL, the Minigun flag for
    /// SMG_LARGE, and the log shows Ak as Single Shot.
    /// </summary>
    static void AddWeaponUnlocks(RuntimePlayer player)
    {
        player.WeaponUnlocked_Ak = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.AK);
        player.WeaponUnlocked_Burst = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.BURST);
        player.WeaponUnlocked_Shotgun = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.SHOTGUN);
        player.WeaponUnlocked_Smg = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.SMG_SMALL);
        player.WeaponUnlocked_GrenadeLauncher = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.GRENADE_LAUNCHER);
        player.WeaponUnlocked_Minigun = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.SMG_LARGE);
        player.WeaponUnlocked_Sniper = UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.SNIPER);
        Log.Info(
            $"Unlocked Weapons:\r\nSingle Shot: {player.WeaponUnlocked_Ak}\r\nBurst: {player.WeaponUnlocked_Burst}\r\n"
            + $"Shotgun: {player.WeaponUnlocked_Shotgun}\r\nSMG: {player.WeaponUnlocked_Smg}\r\n"
            + $"Grenade Launcher: {player.WeaponUnlocked_GrenadeLauncher}\r\nMinigun: {player.WeaponUnlocked_Minigun}\r\n"
            + $"Sniper: {player.WeaponUnlocked_Sniper}\r\n");
    }

    static void AddPerks(RuntimePlayer player)
    {
        // Take keeps the slot inside PerkItems: with 3 slots and 5 perks, the last 2 are dropped.
        // With fewer perks than slots, the rest keep their defaults. PerkItemLevels uses the same
        // slot, so it must be at least as long as the perks taken.
        foreach (var (slot, perkId) in SkinManager.Instance.PerkManager.SelectedItemIDs.Take(player.PerkItems.Length).Index())
        {
            Log.Info($"perk send:{perkId}");
            player.PerkItems[slot] = (int)PerkHelper.Convert(perkId);
            player.PerkItemLevels[slot] = SkinManager.Instance.GetCurrentItemLevel(perkId);
        }
    }

    static void AddSeat(RuntimePlayer player, RoomPlayer? seat)
    {
        player.TeamID = seat?.Team ?? 0;
        // Set before the return, so that a player without a seat or a spawn point is sent with -1.
        player.SpawnIndex = NoSpawnIndex;
        if (seat?.SpawnPoint is not { } spawnPoint)
            return;

        player.SpawnPosition = spawnPoint.ToFixed();
        // A seat with a spawn point but no index property sends its position with -1.
        player.SpawnIndex = seat.Properties.GetValue(PlayerKeys.SpawnIndex, NoSpawnIndex);
    }
}
