namespace Ringfall.Online.Economy;

/// <summary>The display properties of an owned item that can be upgraded.</summary>
public sealed record ItemUpgradeState(int CurrentLevel = 0);
