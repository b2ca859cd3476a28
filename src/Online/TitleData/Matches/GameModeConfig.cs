namespace Ringfall.Online.TitleData.Matches;

/// <summary>A match mode's terms and respawn rules.</summary>
public sealed class GameModeConfig
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int RespawnCount { get; init; }

    /// <summary>Seconds into the match after which no one respawns.</summary>
    public int RespawnDisableTimer { get; init; }

    public int GhostReviveCount { get; init; }
}
