namespace Ringfall.Online.TitleData.Matches;

/// <summary>The ranges from which each bot's starting and final difficulty are drawn.</summary>
public sealed record BotDifficulty(float StartMin = 0, float StartMax = 0, float EndMin = 0, float EndMax = 0);
