namespace Ringfall.Sim.Systems.StateMachines;

/// <summary>What an entity does in one state of a <see cref="StateMachineBase{T}"/>.</summary>
public interface IStateBehaviour<T> where T : struct, Enum
{
    T State { get; }

    void Enter(Frame f, EntityHandle entity)
    {
    }

    /// <summary>Returns the state for the next tick.</summary>
    T Update(Frame f, EntityHandle entity);

    void Exit(Frame f, EntityHandle entity)
    {
    }
}
