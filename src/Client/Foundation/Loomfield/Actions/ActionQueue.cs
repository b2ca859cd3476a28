namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Actions that run one after another. Each starts in the frame after the one before it finished.</summary>
sealed class ActionQueue
{
    readonly List<Action> actions = [];
    int currentAction;

    public Action AddAction(Action action)
    {
        action.Queue = this;
        actions.Add(action);
        return action;
    }

    public void Remove(Node target)
    {
        currentAction -= actions.Take(currentAction).Count(action => action.Target == target);
        actions.RemoveAll(action => action.Target == target);
    }

    /// <summary>Answers whether the queue is done.</summary>
    public bool UpdateQueue(float dt)
    {
        if (currentAction >= actions.Count)
            return true;

        // An action's callback may remove the action itself, and the next one has then moved into its place.
        var running = actions[currentAction];
        if (running.Tick(dt) && currentAction < actions.Count && actions[currentAction] == running)
            currentAction++;

        return currentAction >= actions.Count;
    }
}
