namespace Ringfall.Sim.Model.Flow;

/// <summary>A tag for prototypes to carry; no rule tests it.</summary>
[Component(hashSeed: 241)]
public partial struct GameEntity;
