namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>An item on the ground. Its content is in the <c>Pickable...</c> component that matches its type.</summary>
[Component(hashSeed: 313)]
public partial struct PickableItem
{
    public int CantPick;
    public int PickupId;

    /// <summary>Bots rank pickups by it.</summary>
    public int PickupPriority;

    public int Tier;
    public PickingState State;
    public PickupState PickupState;
    public PickupType Type;
    public Bool32 IsDisabled;
    public Bool32 IsPicking;

    /// <summary>Its <see cref="PickupDef"/>.</summary>
    public AssetId Pickup;

    public EntityHandle CurrentPicker;
    public Fixed LootboxTimer;
    public FixedVector3 Velocity;
}
