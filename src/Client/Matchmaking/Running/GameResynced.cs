namespace Ringfall.Client.Matchmaking.Running;

/// <summary>This client had fallen far behind the relay, and has caught up.</summary>
public sealed record GameResynced(Game Game);
