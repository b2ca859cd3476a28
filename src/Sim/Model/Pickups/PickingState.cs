namespace Ringfall.Sim.Model.Pickups;

/// <summary>Whether a pickup lies still, flies or has been taken.</summary>
public enum PickingState
{
    CAN_PICK = 0,
    MOVING = 1,
    PICKED = 2,
}
