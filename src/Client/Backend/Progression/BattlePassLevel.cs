namespace Ringfall.Client.Backend.Progression;

/// <summary>A place on the pass. <paramref name="level"/> counts the tiers reached, so it starts at 0.</summary>
public sealed record BattlePassLevel(int level, int nextLevel, int currentPoints, int pointsRequired);
