namespace Ringfall.Client.Backend.Progression;

/// <summary>A league, its place in the table and the term of its name.</summary>
public sealed record LeagueData(int tier, string name, int trophiesRequired, string icon);
