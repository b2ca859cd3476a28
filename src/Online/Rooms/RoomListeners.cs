namespace Ringfall.Online.Rooms;

/// <summary>A client's listeners. One that is added during a notification misses it; one that is removed hears no more.</summary>
sealed class RoomListeners
{
    IRoomListener[] listeners = [];

    public void Add(IRoomListener listener)
    {
        if (!listeners.Contains(listener))
            listeners = [.. listeners, listener];
    }

    public void Remove(IRoomListener listener) => listeners = [.. listeners.Where(other => other != listener)];

    public void Notify(Action<IRoomListener> callback)
    {
        foreach (var listener in listeners)
        {
            if (listeners.Contains(listener))
                callback(listener);
        }
    }
}
