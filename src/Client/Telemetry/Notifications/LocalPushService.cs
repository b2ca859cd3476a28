namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>The push service of a desktop, which no server can reach: only the process itself can deliver to it.</summary>
public sealed class LocalPushService : IPushService
{
    public event Action<PushMessage>? MessageReceived;

    public string AppName => "Ringfall";

    public void CheckDependencies(Action<string?> done) => MainThread.Post(() => done(null));

    public void RequestToken(Action<string> done) => MainThread.Post(() => done($"local-{Guid.NewGuid():N}"));

    public void RequestPermission(Action done) => MainThread.Post(done);

    /// <summary>Safe from any thread.</summary>
    public void Deliver(PushMessage message) => MainThread.Post(() => MessageReceived?.Invoke(message));
}
