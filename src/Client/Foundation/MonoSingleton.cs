namespace Ringfall.Client.Foundation;

/// <summary>A manager of which the game has one. It outlives scene loads, with the whole tree that it is in, unless it declines.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    static T? _instance;

    /// <summary>For callers that only run while the manager is loaded. Others use <see cref="Current"/>.</summary>
    public static T Instance => Current!; // Null, as Current, if the caller is wrong about that.

    /// <summary>The registered manager, else the first in the scene, woken or not; null if none is loaded.</summary>
    public static T? Current => _instance.Exists ? _instance : _instance = Scene.Find<T>();

    /// <summary>A manager that overrides this is neither registered nor kept: the first look-up finds it.</summary>
    protected override void OnWake()
    {
        if (_instance.Exists && _instance != this)
        {
            Log.Info("Another instance found for singletons. Destroying new one..." + Node.Name + typeof(T).Name);
            Node.Destroy();
            return;
        }

        _instance = (T)this;
        if (DontDestroy())
            Scene.Keep(Node.Root);
        OnAwake();
    }

    /// <summary>False for a manager that lives and dies with its scene.</summary>
    protected virtual bool DontDestroy() => true;

    /// <summary>The manager's own initialisation, right after it is registered.</summary>
    protected virtual void OnAwake()
    {
    }
}
