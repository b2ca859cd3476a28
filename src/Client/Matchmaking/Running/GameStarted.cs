namespace Ringfall.Client.Matchmaking.Running;

/// <summary>The match has its first frame. The scene that was requested with it has loaded, and none of its events is out yet.</summary>
public sealed record GameStarted(Game Game);
