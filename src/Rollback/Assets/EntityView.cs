namespace Ringfall.Rollback.Assets;

/// <summary>What an entity looks like, as far as the simulation knows. Data files need not declare one: naming it is enough.</summary>
[Referenced]
public sealed class EntityView : Asset
{
    /// <summary>The address of one of the client's templates.</summary>
    public string Address => Name;
}
