namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>One step of an animation. It has a namespace of its own so as not to shadow <see cref="System.Action"/>.</summary>
public abstract class Action(Node? target, float duration = 0, Easing.EasingType easing = LINEAR) : IActionSequence
{
    bool m_activated;
    float m_elapsed;

    internal Node? Target => target;

    internal ActionQueue? Queue { get; set; }

    /// <summary>Appends an action to the queue that this one is in.</summary>
    public Action AddAction(Action action) =>
        Queue?.AddAction(action) ?? throw new InvalidOperationException("Only a queued action can be followed by another.");

    /// <summary>Answers whether the action has finished.</summary>
    public bool Tick(float dt)
    {
        if (!m_activated)
        {
            m_activated = true;
            Activate();
        }

        m_elapsed += dt;
        UpdateAction(duration > 0 ? Easing.Tick(easing, Scalar.Clamp01(m_elapsed / duration)) : 1);
        if (m_elapsed < duration)
            return false;

        m_activated = false;
        m_elapsed = 0;
        return true;
    }

    protected virtual void Activate()
    {
    }

    /// <summary>Applies the eased progress, which a spring takes past 1.</summary>
    protected virtual void UpdateAction(float t)
    {
    }
}
