namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>The authored values of one component. The generator writes one per component, named with the suffix _Prototype.</summary>
public abstract class ComponentPrototype
{
    public abstract int TypeId { get; }

    /// <summary>True when the component was newly added; false when it replaced one, or the entity does not exist.</summary>
    public abstract bool AddToEntity(FrameBase frame, EntityHandle entity, in MaterializationContext context);

    public virtual void Dispatch(PrototypeVisitor visitor) => visitor.VisitFallback(this);
}
