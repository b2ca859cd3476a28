namespace Ringfall.Rollback.Tests.Toy;

[Event(1, EventDelivery.Synced)]
public sealed partial class EventScored;
