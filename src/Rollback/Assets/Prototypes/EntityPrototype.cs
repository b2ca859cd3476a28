namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>The authored components of an entity.</summary>
[Referenced]
public sealed class EntityPrototype(params IEnumerable<ComponentPrototype> components) : Asset
{
    readonly ComponentPrototype[] components = [.. components.OrderBy(component => component.TypeId)];

    /// <summary>In order of type id, which is the order in which they are added: a hook finds the transform in place.</summary>
    public IReadOnlyList<ComponentPrototype> Components => components;

    public T? Find<T>() where T : ComponentPrototype => components.OfType<T>().FirstOrDefault();

    public void AddToEntity(FrameBase frame, EntityHandle entity, in MaterializationContext context)
    {
        foreach (var component in components)
            component.AddToEntity(frame, entity, context);
    }
}
