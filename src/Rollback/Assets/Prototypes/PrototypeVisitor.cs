namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>Walks component prototypes by type. Derive from the generated <c>ComponentPrototypeVisitor</c>, which knows a game's.</summary>
public abstract class PrototypeVisitor
{
    /// <summary>Receives the platform's own prototypes, and those of the game that no override takes.</summary>
    public virtual void VisitFallback(ComponentPrototype prototype)
    {
    }
}
