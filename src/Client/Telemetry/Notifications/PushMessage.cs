namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>A pushed message. Its data holds the members of a <see cref="Notification"/>, each as text.</summary>
public sealed record PushMessage(string From, Dictionary<string, string> Data);
