namespace Ringfall.Rollback.Frames;

/// <summary>The settings that all clients of a match agree on.</summary>
public sealed record SessionConfig
{
    public const int MaxPlayerCount = 32;

    /// <summary>The number of player slots, taken or not.</summary>
    public int PlayerCount
    {
        get;
        init => field = value is >= 0 and <= MaxPlayerCount
            ? value
            : throw new ArgumentOutOfRangeException(nameof(PlayerCount), value, $"A match has at most {MaxPlayerCount} slots.");
    } = 1;

    public int TickRate { get; init; } = 30;

    public Fixed DeltaTime => Fixed.Ratio(1, TickRate);
}
