namespace Ringfall.Rollback.Assets;

/// <summary>What an entity looks like, as far as the simulation knows: the address of one of the client's templates.</summary>
[Referenced]
public sealed class EntityView : Asset
{
    public string Address = "";
}
