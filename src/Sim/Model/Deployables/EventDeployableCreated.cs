namespace Ringfall.Sim.Model.Deployables;

/// <summary>A deployable has been placed.</summary>
[Event(57, EventDelivery.Synced)]
public sealed partial class EventDeployableCreated
{
    public EntityHandle Deployable;
}
