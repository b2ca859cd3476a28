namespace Ringfall.Engine.Scenes;

/// <summary>Behaviour on a node. Hooks run on the main thread; one that throws is logged, and the frame goes on.</summary>
public abstract class Component : SceneObject
{
    bool enabled = true;
    bool hasWoken;
    bool hasStarted;

    /// <summary>This component's own switch. A disabled component still wakes.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RunDueHooks();
        }
    }

    /// <summary>Between its enable and disable hooks: enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Within each pass, lower orders run first; equal ones run in the order in which they started.</summary>
    public virtual int Order => 0;

    /// <summary>Which of the per-frame passes still list this component.</summary>
    internal Hook ListedPasses { get; set; }

    public override void DestroyNow()
    {
        node?.components.Remove(this);
        if (IsDestroyed)
            return;

        Enabled = false;
        if (hasWoken)
        {
            hasWoken = false;
            Run(Hook.Destroy);
        }

        IsDestroyed = true;
    }

    public override string ToString() => $"{GetType().Name} on {node?.Path}";

    /// <summary>When put on a node, which is usually still detached: the place to build parts of one's own.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, as soon as the node is first active in the scene.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything that entered the scene with it has woken.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>After the canvas has been laid out.</summary>
    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot move to another node.");

        node = owner;
        OnAttach();
        RunDueHooks();
    }

    /// <summary>Runs whichever hooks are due after a switch was thrown.</summary>
    internal void RunDueHooks()
    {
        if (node is null || IsDestroyed)
            return;

        if (node.ActiveInScene && !hasWoken && node.components.Contains(this))
        {
            hasWoken = true;
            Run(Hook.Wake);
        }

        var shouldRun = enabled && node.ActiveInScene && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            ComponentPasses.Enlist(this);
        Run(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void StartOnce()
    {
        if (hasStarted)
            return;

        hasStarted = true;
        Run(Hook.Start);
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Wake: OnWake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.EndOfFrame: OnEndOfFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Fault(e, $"{hook} of {this}");
        }
    }
}
