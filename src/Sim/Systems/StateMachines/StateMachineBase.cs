namespace Ringfall.Sim.Systems.StateMachines;

/// <summary>A state machine that serves any number of entities. It remembers nothing: each entity's state lives in a component.</summary>
public abstract class StateMachineBase<T>(params IStateBehaviour<T>[] states) where T : struct, Enum
{
    IReadOnlyDictionary<T, IStateBehaviour<T>> StateLibarary { get; } = states.ToDictionary(behaviour => behaviour.State);

    /// <summary>Read from the frame, so that it holds after a rollback or a restored snapshot too.</summary>
    public virtual bool IsInitialized(Frame f) => true;

    public void Start(Frame f, EntityHandle entity, T initialState)
    {
        Initialize(f, entity, initialState);
        GetStateBehaviour(initialState).Enter(f, entity);
    }

    /// <summary>Runs the entity's current state for one tick, and returns the next.</summary>
    public T Update(Frame f, EntityHandle entity, T state)
    {
        if (!IsInitialized(f))
            return state;

        var next = GetStateBehaviour(state).Update(f, entity);
        if (!EqualityComparer<T>.Default.Equals(next, state))
            TransitionToState(f, entity, state, next);
        return next;
    }

    protected abstract void Initialize(Frame f, EntityHandle entity, T initialState);

    protected abstract void OnStateTransition(Frame f, EntityHandle entity, T fromState, T toState);

    IStateBehaviour<T> GetStateBehaviour(T state) => StateLibarary[state];

    void TransitionToState(Frame f, EntityHandle entity, T fromState, T toState)
    {
        GetStateBehaviour(fromState).Exit(f, entity);
        GetStateBehaviour(toState).Enter(f, entity);
        OnStateTransition(f, entity, fromState, toState);
    }
}
