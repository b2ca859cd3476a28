namespace Ringfall.Client.Matchmaking.Running;

/// <summary>The match's runner was shut down.</summary>
public sealed record GameDestroyed(Game Game);
