namespace Ringfall.Client.Backend.Progression;

/// <summary>A tier of the trophy road as a level, counted from 1. Above the player's own tier, its XP is negative.</summary>
public sealed record XPLevel(int currentLevel, int nextLevel, int currentXP, int requiredXP);
