/*
 * Hosts a room server on a free loopback port and drives the clients that tests connect to it.
 * Clients do nothing by themselves: their messages and callbacks are handled only while Until
 * runs, so each wait goes through it. Callbacks pile up as text in a guest's Heard list, which
 * Await searches and then clears. Match time comes from a fake clock that stands still until a
 * test advances it, while giving up on a wait is measured in real time.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Server.Limits;
using Ringfall.Server.Rooms;
using Ringfall.Server.Rooms.Relay;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>A room server on loopback, on a clock that the test winds, and the clients connected to it.</summary>
sealed class RoomService : IDisposable
{
    public const string Token = TestAccounts.Token;
    public static readonly RoomOptions Options = new() { MaxPlayers = 4, LobbyKeys = ["MODE"], Plugin = RelayProtocol.PluginName };

    readonly RoomServer server;
    /// <summary>
    /// Guests stay listed after they disconnect, so they go on being serviced and show up in the
    /// failure message.
    /// </summary>
    readonly List<Guest> guests = [];
    readonly FailureLog log = new();

    /// <param name="resendBytes">What the relays may resend to one address in a burst, and then each second.</param>
    public RoomService(ConnectionLimits? limits = null, HistoryBudget? historyBudget = null, (long Burst, long PerSecond)? resendBytes = null)
    {
        // The pattern does not match null, so without a given pace the server is passed no
        // allowance.
        var resends = resendBytes is var (burst, perSecond) ? new ResendAllowance(Time, burst, perSecond) : null;
        // Port 0 lets the system choose a free one, which Region reads back from the server.
        server = new RoomServer(new IPEndPoint(IPAddress.Loopback, 0), Accounts, Time, log, limits: limits, historyBudget: historyBudget, resends: resends);
    }

    public TestAccounts Accounts { get; } = new();

    public RoomServer Server => server;

    public FakeTimeProvider Time { get; } = new();

    public RoomRegion Region => new("home", "127.0.0.1", server.Port);

    /// <summary>What the server has logged, besides its failures.</summary>
    public IEnumerable<string> Logged => log.Lines;

    /// <summary>
    /// Only starts to connect; the caller has to wait for the outcome. The guest is listed first so
    /// that Until services it.
    /// </summary>
    public Guest Dial(string user, string token = Token, string version = "1", string? nickname = null, params RoomRegion[] otherRegions)
    {
        var guest = new Guest();
        guests.Add(guest);
        var settings = new RoomSettings { ApplicationVersion = version, Regions = [.. otherRegions, Region] };
        Assert.True(guest.Client.Connect(settings, new RoomCredentials(user, token), nickname ?? user.ToUpperInvariant()));
        return guest;
    }

    public Guest Connect(string user, string version = "1")
    {
        var guest = Dial(user, version: version);
        Await(guest, "master");
        return guest;
    }

    /// <summary>Puts the users into one room, with the first as its master and everybody's record cleared.</summary>
    public Guest[] Gather(params string[] users)
    {
        var room = Guid.NewGuid().ToString();
        var members = users.Select(user => Connect(user)).ToArray();
        // Two users still get a room for four, which leaves slots for latecomers; eight users get
        // one for eight.
        var options = Options with { MaxPlayers = Math.Max(Options.MaxPlayers, users.Length) };
        foreach (var member in members)
        {
            // The first must be in the room before the others ask for it by name, so each is
            // awaited in turn.
            Assert.True(member == members[0] ? member.Client.CreateRoom(room, options) : member.Client.JoinRoom(room));
            Await(member, "joined");
        }

        // Earlier members hear of later ones with a delay. Clearing before all have caught up
        // would let stray callbacks into the test.
        Until(() => members.All(member => member.Room.PlayerCount == members.Length));
        Array.ForEach(members, member => member.Heard.Clear());
        return members;
    }

    /// <summary>Waits for a callback, and hands over everything that the guest has heard since the last wait.</summary>
    public string[] Await(Guest guest, string callbackPrefix)
    {
        // An entry that was already there satisfies the wait, so clear the record first if only a
        // new callback should count.
        Until(() => guest.Heard.Any(heard => heard.StartsWith(callbackPrefix, StringComparison.Ordinal)));
        string[] heard = [.. guest.Heard];
        guest.Heard.Clear();
        return heard;
    }

    /// <summary>
    /// Tests the condition before servicing anyone, and again after each round. The condition may
    /// thus run many times, and may itself drain messages.
    /// </summary>
    public void Until(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
                Assert.Fail($"Gave up. Heard: {string.Join(" | ", guests.SelectMany(guest => guest.Heard))}");

            guests.ForEach(guest => guest.Client.Service());
            Thread.Yield();
        }
    }

    /// <summary>
    /// Failures are checked last, so that an exception logged while clients drop or the server
    /// stops fails the test too.
    /// </summary>
    public void Dispose()
    {
        guests.ForEach(guest => guest.Client.Disconnect());
        server.Dispose();
        Assert.Empty(log.Failures);
    }

    /// <summary>Keeps the exceptions that the server survived, and every line.</summary>
    sealed class FailureLog : ILogger
    {
        public ConcurrentQueue<Exception> Failures { get; } = [];

        public ConcurrentQueue<string> Lines { get; } = [];

        public IDisposable? BeginScope<T>(T state) where T : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        /// <summary>
        /// Each entry is kept as a line, but only one that carries an exception counts as a
        /// failure.
        /// </summary>
        public void Log<T>(LogLevel level, EventId id, T state, Exception? failure, Func<T, Exception?, string> format)
        {
            Lines.Enqueue(format(state, failure));
            if (failure is not null)
                Failures.Enqueue(failure);
        }
    }
}
