namespace Ringfall.Client.Backend.Reports;

/// <summary>A reward of the last match, by friendly id.</summary>
public sealed record BackendReward(string? ID, int Amount);
