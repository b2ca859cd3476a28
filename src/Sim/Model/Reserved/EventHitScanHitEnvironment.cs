namespace Ringfall.Sim.Model.Reserved;

/// <summary>Reserved: it keeps its id, but is never raised.</summary>
[Event(30, EventDelivery.Reserved)]
public sealed partial class EventHitScanHitEnvironment;
