using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Ringfall.Online.Settings;
using Ringfall.Server.Limits;

namespace Ringfall.Server;

/// <summary>How to run a <see cref="GameServer"/>. The defaults suit one built into the game: free ports on loopback.</summary>
/// <param name="StorageFolder">Where the database is kept.</param>
public sealed record ServerOptions(string StorageFolder)
{
    public Uri Listen { get; init; } = new($"http://{IPAddress.Loopback}:0");

    /// <summary>The room service's UDP port; 0 takes a free one.</summary>
    public int RoomPort { get; init; }

    /// <summary>The secret by which the servers of several regions accept each other's room tokens. A lone server needs none.</summary>
    public string? RoomTokenKey { get; init; } = Environment.GetEnvironmentVariable("RINGFALL_ROOM_TOKEN_KEY");

    /// <summary>Lets developers download players' recordings. Unless it is set, and differs from the shipped one, none are served.</summary>
    public string? ReplayKey { get; init; } = Environment.GetEnvironmentVariable(BackendSettings.ReplayKeyVariable);

    /// <summary>The folder that holds the settings, title data, catalog and rules.</summary>
    public string DataFolder { get; init; } = BackendSettings.ShippedDataFolder;

    /// <summary>Adds the catalog's test items, which give currency away.</summary>
    public bool SellsDeveloperItems { get; init; }

    /// <summary>Items of the catalog that every account holds from its next login on, for a developer who tries out a new one.</summary>
    public IReadOnlyList<string> GivesEveryone { get; init; } = [];

    /// <summary>How often one person may make an account or log in.</summary>
    public PlayerLimits Limits { get; init; } = new();

    /// <summary>How many connections the server holds, over HTTP and to rooms, and how long it waits for a slow client.</summary>
    public ConnectionLimits Connections { get; init; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;
    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Asks a platform's game service whose token this is. Without one, no account can be linked to such a service.</summary>
    public Func<LoginIdentityProvider, string, string?> IdentifySocialPlayer { get; init; } = (_, _) => null;
}
