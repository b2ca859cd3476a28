namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>Marks a pickup that is in flight.</summary>
[Component(hashSeed: 239)]
public partial struct DynamicPickableFlag;
