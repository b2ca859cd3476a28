namespace Ringfall.Sim.Model.Flow;

/// <summary>The match is over.</summary>
[Event(37, EventDelivery.Synced)]
public sealed partial class EventGameEnd;
