/*
 * Starts the parts of the backend in the order in which they depend on each other, and stops them
 * in reverse. StartAsync loads the rules, opens the database, closes leftover seats, opens the
 * rooms and starts the web host last; a failure on the way disposes what was opened. The instance
 * then owns the database, rooms and web host until DisposeAsync. The internal properties only pass
 * on counters of those parts.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Settings;
using Ringfall.Server.Accounts;
using Ringfall.Server.Data;
using Ringfall.Server.Http;
using Ringfall.Server.Progression;
using Ringfall.Server.Rooms;
using Ringfall.Server.Storage;

namespace Ringfall.Server;

/// <summary>The whole backend: accounts and functions over HTTP, rooms over UDP, and their database.</summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly Database database;
    readonly RoomServer rooms;
    readonly WebHost web;
    /// <summary>
    /// Kept so that DisposeAsync can stamp the seats it ends with the same clock that the rooms run
    /// on.
    /// </summary>
    readonly TimeProvider time;

    GameServer(Database database, RoomServer rooms, WebHost web, TimeProvider time) =>
        (this.database, this.rooms, this.web, this.time) = (database, rooms, web, time);

    /// <summary>The address that clients are given, with the port that was bound.</summary>
    public Uri Url => web.Url;

    public int RoomPort => rooms.Port;

    /// <inheritdoc cref="Database.StatementsRun"/>
    internal long DatabaseStatements => database.StatementsRun;

    /// <inheritdoc cref="Database.AllocatedBytes"/>
    internal long DatabaseAllocatedBytes => database.AllocatedBytes;

    /// <inheritdoc cref="CappedListeners.Held"/>
    internal int HeldConnections => web.Listeners.Held;

    /// <inheritdoc cref="AddressCap.Open"/>
    internal int ConnectionsCounted => web.Listeners.Cap.Open;

    /// <inheritdoc cref="CappedListeners.HandedOver"/>
    internal long ConnectionsHandedOver => web.Listeners.HandedOver;

    /// <inheritdoc cref="CappedListeners.AllocatedBytes"/>
    internal long ListenersAllocatedBytes => web.Listeners.AllocatedBytes;

    /// <inheritdoc cref="CappedListeners.SeenBytes"/>
    internal long HeadBytesSeen => web.Listeners.SeenBytes;

    /// <inheritdoc cref="CappedListeners.PeekedBytes"/>
    internal long HeadBytesPeeked => web.Listeners.PeekedBytes;

    /// <inheritdoc cref="CappedListeners.Filtered"/>
    internal int NetworksFiltered => web.Listeners.Filtered;

    /// <inheritdoc cref="CappedListeners.Steered"/>
    internal int NetworksSteered => web.Listeners.Steered;

    /// <inheritdoc cref="CappedListeners.Turns"/>
    internal long ListenerTurns => web.Listeners.Turns;

    /// <summary>Starts in the background, so that a window can open meanwhile. Throws <see cref="ServerStartException"/>.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        // Loading comes before anything is opened, so bad data fails the start with nothing to
        // clean up.
        var rules = Rulebook.Load(options);
        var tokens = new RoomTokens(options.Time, options.RoomTokenKey);
        var database = Database.Open(options.StorageFolder);
        RoomServer? rooms = null;
        try
        {
            // Ends seats still open in the database from a run that did not get to DisposeAsync.
            // It has to come before the rooms open, or it could end seats that players have just
            // taken.
            await EndOpenSeatsAsync(database, options.Time);
            rooms = StartRooms(options, new RoomAccounts(tokens, database, rules, options.Time, options.Logger));
            // The services need the port that the rooms bound, so the rooms come first. Both are
            // given the same RoomTokens.
            var services = new Services(options, rules, database, tokens, rooms.Port, rooms.PartyMates);
            if (services.ReplayKey is null)
            {
                // A missing replay key does not stop the start; it only leaves recordings
                // unserved.
                options.Logger.LogWarning(
                    "Recordings are not served: set {Variable} to a replay key of your own, not the one that ships with the game",
                    BackendSettings.ReplayKeyVariable);
            }

            var router = new Router(services);
            // HTTP calls come in from here on, so all that the router uses must be ready. Nothing
            // after this step needs undoing, which is why the catch below does not deal with the
            // web host.
            var web = await WebHost.StartAsync(options.Listen, options.Connections, router.HandleAsync);
            return new GameServer(database, rooms, web, options.Time);
        }
        catch
        {
            // Still null when ending the seats or opening the rooms was what failed.
            rooms?.Dispose();
            database.Dispose();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        // The web host goes first, so that no call is left to use the rooms or the database. The
        // rooms follow, so that no seat is taken after the open ones are ended, and the database
        // closes last because ending them writes to it.
        await web.DisposeAsync().ConfigureAwait(false);
        rooms.Dispose();
        await EndOpenSeatsAsync(database, time).ConfigureAwait(false);
        database.Dispose();
    }

    /// <summary>The relays stop with the server, and with them the time of the seats that were still held.</summary>
    static Task EndOpenSeatsAsync(Database database, TimeProvider time) => database.RunAsync(db =>
    {
        db.EndOpenSeats(time.GetUtcNow());
        return true;
    });

    static RoomServer StartRooms(ServerOptions options, RoomAccounts accounts)
    {
        var fallback = options.Listen.IsLoopback ? IPAddress.Loopback : IPAddress.Any;
        var listen = new IPEndPoint(IPAddress.TryParse(options.Listen.Host, out var address) ? address : fallback, options.RoomPort);
        try
        {
            return new RoomServer(listen, accounts, options.Time, options.Logger, options.Limits, options.Connections);
        }
        catch (Exception e) when (e is SocketException or IOException)
        {
            // A port that is already in use ends up here, and StartAsync then disposes the
            // database before the exception reaches its caller.
            throw new ServerStartException($"Cannot open the room service on UDP {listen}: {e.Message}", e);
        }
    }
}
