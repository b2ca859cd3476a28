namespace Ringfall.Online.TitleData;

/// <summary>The leagues, ascending, in groups of three.</summary>
public sealed record LeagueConfig(List<LeagueDef> leagues);
