namespace Ringfall.Rollback.Entities;

/// <summary>Asks the client to show the entity, and says with what.</summary>
[Component(hashSeed: 17)]
public partial struct View
{
    public AssetRefEntityView Current;
}
