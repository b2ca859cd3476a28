namespace Ringfall.Sim.Model.Flow;

/// <summary>The match has been set up. It comes before every other event.</summary>
[Event(38, EventDelivery.Synced)]
public sealed partial class EventGameStart;
