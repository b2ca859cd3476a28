namespace Ringfall.Client.Matchmaking.Running;

/// <summary>Raised every rendered frame, once the simulation has advanced and its events are out.</summary>
public sealed record UpdateView(Game Game);
