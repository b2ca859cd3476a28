namespace Ringfall.Sim.Model.Damage;

/// <summary>The hit points of one of the map's static colliders.</summary>
[Component(hashSeed: 233)]
public partial struct Destructible
{
    public ActionOnKill KillAction;
    public int HP;

    /// <summary>A static collider that breaks before this one does, or -1.</summary>
    public int LinkedDestructibleID;

    public int SpawnLootID;

    /// <summary>The static collider that it stands for.</summary>
    public int StaticID;

    public Fixed explosionDamage;
    public Fixed explosionForce;
    public Fixed explosionRadius;
}
