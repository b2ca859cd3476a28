namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>A platform's way of reaching the device with messages. It calls back on the main thread.</summary>
public interface IPushService
{
    event Action<PushMessage>? MessageReceived;

    string AppName { get; }

    /// <param name="done">Gets null if the service is available, and else the name of what stands in the way.</param>
    void CheckDependencies(Action<string?> done);

    /// <param name="done">Gets the address of this device, which may be empty.</param>
    void RequestToken(Action<string> done);

    void RequestPermission(Action done);
}
