namespace Ringfall.Sim.Model.Pickups;

/// <summary>A pickup's condition.</summary>
public enum PickupState
{
    NORMAL = 0,
    DAMAGED = 1,
}
