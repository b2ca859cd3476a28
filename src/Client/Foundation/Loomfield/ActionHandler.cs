using Ringfall.Client.Foundation.Loomfield.Actions;

namespace Ringfall.Client.Foundation.Loomfield;

/// <summary>Runs queues of tweens side by side. They pause while its node is inactive.</summary>
public sealed class ActionHandler : Component, IActionSequence
{
    const float LongestClampedStep = 0.03333f;

    public bool UseUnscaledTime;
    public bool UseClampedTime;

    readonly List<ActionQueue> queues = [];

    /// <summary>The frame time of the last update.</summary>
    public float dt { get; private set; }

    /// <summary>Starts a new queue with the action.</summary>
    public Actions.Action AddAction(Actions.Action action)
    {
        var queue = new ActionQueue();
        queues.Add(queue);
        return queue.AddAction(action);
    }

    /// <summary>Drops every tween where it stands: nothing is finished or called.</summary>
    public void ClearActions() => queues.Clear();

    public void ClearActions(SceneObject target)
    {
        foreach (var queue in queues)
            queue.Remove(target.Node);
    }

    /// <summary>Above zero while anything is running.</summary>
    public int GetCount() => queues.Count;

    protected override void OnUpdate()
    {
        dt = UseUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        if (UseClampedTime)
            dt = Scalar.Clamp(dt, 0, LongestClampedStep);

        for (var i = queues.Count - 1; i >= 0; i--)
        {
            // A callback may have cleared the handler.
            if (i >= queues.Count)
                continue;

            var queue = queues[i];
            if (queue.UpdateQueue(dt))
                queues.Remove(queue);
        }
    }
}
