namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>Marks a pickup that lies where it was spawned.</summary>
[Component(hashSeed: 379)]
public partial struct StaticPickableFlag;
