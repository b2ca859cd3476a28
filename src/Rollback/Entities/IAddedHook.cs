namespace Ringfall.Rollback.Entities;

/// <summary>A system that is called as soon as a component is added. Games implement the generated <c>IComponentAdded</c>.</summary>
public interface IAddedHook<T> where T : unmanaged, IComponent
{
    void OnAdded(FrameBase frame, EntityHandle entity, ref T component);
}
