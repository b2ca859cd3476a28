namespace Ringfall.Server.Data;

/// <summary>The prize for one kill, or for finishing in a place up to <paramref name="UpTo"/>.</summary>
sealed record MatchPrize(int UpTo, int Trophies, int MMR, int Coins, int PassPoints, int Experience);
