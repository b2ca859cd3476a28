namespace Ringfall.Rollback.Entities;

/// <summary>A system that is called just before a component goes. Games implement the generated <c>IComponentRemoved</c>.</summary>
public interface IRemovedHook<T> where T : unmanaged, IComponent
{
    void OnRemoved(FrameBase frame, EntityHandle entity, ref T component);
}
