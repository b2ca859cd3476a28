namespace Ringfall.Client.Hud.Counters;

/// <summary>The counters of living players and of kills.</summary>
public sealed class GameStatsController : Component
{
    public required Label playerCount;
    public required KillCountDisplay killCount;

    public int KillCount => killCount.KillCount;

    public void UpdatePlayerCount(int count) => playerCount.Text = $"{count}";

    /// <summary>The count never falls, not even for another player who is being spectated.</summary>
    public void UpdateKillCount(int count)
    {
        if (count < KillCount)
            Log.Error("New kill count lower than before! Skipped update");

        while (KillCount < count)
            killCount.AddKill();
    }
}
