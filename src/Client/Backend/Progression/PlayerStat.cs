namespace Ringfall.Client.Backend.Progression;

/// <summary>One of the player's statistics.</summary>
public sealed record PlayerStat(string name = "", int value = 0);
