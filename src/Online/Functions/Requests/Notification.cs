namespace Ringfall.Online.Functions.Requests;

/// <summary>A message from one player to another, which waits on the server until it expires.</summary>
public sealed class Notification
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(24);

    public string Id { get; init; } = "";
    public DateTime Timestamp { get; init; }
    public DateTime ExpirationTime { get; init; }
    public string? Sender { get; init; }
    public string? Recipient { get; init; }
    public string? Data { get; init; }

    /// <summary>The sender's display name, which the server writes on an invitation once it has found the sender no stranger.</summary>
    public string? SenderName { get; init; }

    public Notification WithSenderName(string? senderName) => new()
    {
        Id = Id,
        Timestamp = Timestamp,
        ExpirationTime = ExpirationTime,
        Sender = Sender,
        Recipient = Recipient,
        Data = Data,
        SenderName = senderName,
    };

    public static Notification Create(string? sender, string recipient, string data, DateTimeOffset now) => new()
    {
        Id = $"{sender}-{recipient}-{Guid.NewGuid()}-{now.ToUnixTimeSeconds()}",
        Timestamp = now.UtcDateTime,
        ExpirationTime = now.UtcDateTime + Lifetime,
        Sender = sender,
        Recipient = recipient,
        Data = data,
    };
}
