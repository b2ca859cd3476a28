namespace Ringfall.Server.Progression;

/// <summary>The statistics with which a player enters a match; its result hash is made from them.</summary>
sealed record Standing(int Trophies, int Wins, int GamesPlayed);
