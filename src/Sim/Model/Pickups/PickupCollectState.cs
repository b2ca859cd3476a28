namespace Ringfall.Sim.Model.Pickups;

/// <summary>How far a player has got with collecting a pickup.</summary>
public enum PickupCollectState
{
    CAN_PICK = 0,
    PICKING = 1,
    SIGNAL = 2,
}
