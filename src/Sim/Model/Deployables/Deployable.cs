namespace Ringfall.Sim.Model.Deployables;

/// <summary>Anything that a player places: a turret, a shield, smoke, a trap or a beacon.</summary>
[Component(hashSeed: 227)]
public partial struct Deployable
{
    public int TeamID;
    public AssetRefDeployableDef DeployableDef;
    public EntityHandle Owner;

    /// <summary>What it is attached to, or itself. It goes when that does.</summary>
    public EntityHandle ParentEntity;

    /// <summary>The tick at which it was placed.</summary>
    public Fixed CreationFrame;

    /// <summary>Its lifetime in seconds. A shield without one lasts until it is broken.</summary>
    public Fixed Duration;

    public Fixed RingHitTimer;
}
