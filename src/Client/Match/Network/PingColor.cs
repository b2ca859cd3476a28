namespace Ringfall.Client.Match.Network;

/// <summary>The colour of latencies up to <paramref name="maxPing"/> milliseconds.</summary>
public sealed record PingColor(int maxPing, Color color);
