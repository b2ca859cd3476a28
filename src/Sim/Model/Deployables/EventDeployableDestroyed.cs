namespace Ringfall.Sim.Model.Deployables;

/// <summary>A deployable has gone.</summary>
[Event(58, EventDelivery.Synced)]
public sealed partial class EventDeployableDestroyed
{
    public EntityHandle Deployable;
}
