namespace Ringfall.Sim.Model.Commands;

/// <summary>A player points something out to the team.</summary>
[Event(43, EventDelivery.Unsynced)]
public sealed partial class EventTeamPing
{
    public EntityHandle Sender;
    public FixedVector3 Position;
    public EntityHandle Target;
    public PingType Type;
    public int TeamID;
}
