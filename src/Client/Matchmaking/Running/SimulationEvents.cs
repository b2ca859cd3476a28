namespace Ringfall.Client.Matchmaking.Running;

/// <summary>
/// Delivers the simulation's events, and the runner's own notices such as <see cref="PollInput"/>, to the client. Subscriptions outlive
/// matches: one ends when its listener is destroyed or unsubscribes. Records are reused, so a handler must not keep one.
/// </summary>
public static class SimulationEvents
{
    static readonly Dictionary<Type, Subscription[]> SubscriptionsByType = [];

    public static void Subscribe<T>(object listener, Action<T> handler) where T : class =>
        SubscriptionsByType[typeof(T)] =
        [
            .. SubscriptionsByType.GetValueOrDefault(typeof(T), []).Where(subscription => subscription.IsLive),
            new Subscription(listener, message => handler((T)message)),
        ];

    /// <summary>Subscribes to every event of the simulation, whatever its type.</summary>
    public static void SubscribeAll(object listener, Action<SimEvent> handler) => Subscribe(listener, handler);

    public static void Unsubscribe(object listener)
    {
        foreach (var subscription in SubscriptionsByType.Values.SelectMany(subscriptions => subscriptions))
            subscription.IsCancelled |= subscription.Listener == listener;
    }

    public static void Publish(object message)
    {
        Deliver(message.GetType(), message);
        if (message is SimEvent)
            Deliver(typeof(SimEvent), message);
    }

    static void Deliver(Type type, object message)
    {
        foreach (var subscription in SubscriptionsByType.GetValueOrDefault(type, []))
        {
            if (subscription.IsLive)
                Log.Guard(subscription.Handler, message);
        }
    }

    sealed record Subscription(object Listener, Action<object> Handler)
    {
        public bool IsCancelled { get; set; }

        public bool IsLive => !IsCancelled && Listener is not SceneObject { IsDestroyed: true };
    }
}
