using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms;

namespace Ringfall.Server.Rooms;

/// <summary>
/// Every account's connections, open and about to open. It caps how many one account may hold, and closes those of an account that
/// has been banned or deleted, wherever that happened.
/// </summary>
sealed class Attendance(IRoomAccounts accounts, Mailbox mailbox, TimeProvider time, ILogger log)
{
    /// <summary>A game holds a few at once: its matchmaker's, the party's status monitor's, a friends dialog's.</summary>
    public const int MaxConnectionsPerAccount = 8;

    static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    readonly Dictionary<string, List<Connection>> open = [];
    readonly Dictionary<string, int> admitting = [];
    long lastCheck = time.GetTimestamp();
    bool isChecking;

    public IEnumerable<Connection> Connections => open.Values.SelectMany(connections => connections);

    public bool HasRoomFor(string userId) =>
        open.GetValueOrDefault(userId, []).Count + admitting.GetValueOrDefault(userId) < MaxConnectionsPerAccount;

    public void BeginAdmitting(string userId) => admitting[userId] = admitting.GetValueOrDefault(userId) + 1;

    public void EndAdmitting(string userId)
    {
        if (--admitting[userId] == 0)
            admitting.Remove(userId);
    }

    public void Add(Connection connection)
    {
        open.TryAdd(connection.UserId, []);
        open[connection.UserId].Add(connection);
    }

    public void Remove(Connection connection)
    {
        if (open.TryGetValue(connection.UserId, out var connections) && connections.Remove(connection) && connections is [])
            open.Remove(connection.UserId);
    }

    /// <summary>Asks the accounts, once a second, which of those connected may be no longer; the answer is acted on when it comes.</summary>
    public void CheckWhenDue()
    {
        if (isChecking || open.Count == 0 || time.GetElapsedTime(lastCheck) < CheckInterval)
            return;

        (isChecking, lastCheck) = (true, time.GetTimestamp());
        mailbox.WhenDone(accounts.BarredAsync([.. open.Keys]), barred =>
        {
            isChecking = false;
            if (barred.IsCompletedSuccessfully)
                Array.ForEach([.. barred.Result], Expel);
            else
                log.LogError(barred.Exception, "Could not check the standing of the connected accounts");
        });
    }

    void Expel(string userId)
    {
        foreach (var connection in open.GetValueOrDefault(userId, []).ToList())
            connection.Drop(DisconnectCause.AuthenticationFailed, "The account is banned or gone.");
    }
}
