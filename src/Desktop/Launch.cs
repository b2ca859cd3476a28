using Ringfall.Client.Backend;
using Ringfall.Content;
using Ringfall.Server;
using Ringfall.Server.Limits;

namespace Ringfall.Desktop;

/// <summary>Wires the game to its server: the given one, or else one of its own on loopback. It needs no window.</summary>
public sealed class Launch(string profileFolder, Uri? serverUrl = null) : IDisposable
{
    Task<GameServer>? builtIn;

    /// <summary>The built-in server's clock.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Has the built-in server sell what the shop's developer buttons buy.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>What the built-in server gives every account, for trying out new items.</summary>
    public IReadOnlyList<string> Owned { get; init; } = [];

    /// <summary>Waits for the built-in server, if that is the one.</summary>
    /// <exception cref="ServerStartException"/>
    public Uri ServerUrl => serverUrl ?? BuiltIn.GetAwaiter().GetResult().Url;

    /// <summary>It answers this machine alone, so the limits meant for strangers would only hold back the developer tools.</summary>
    Task<GameServer> BuiltIn => builtIn ??= GameServer.StartAsync(new ServerOptions(Path.Combine(profileFolder, "server"))
    {
        Time = Time, SellsDeveloperItems = IsDeveloper, Limits = PlayerLimits.None, GivesEveryone = Owned,
    });

    /// <summary>Gives the built-in server a head start. The profile must be ours by now, or two servers might share its database.</summary>
    public void StartServer()
    {
        if (serverUrl is null)
            _ = BuiltIn;
    }

    /// <summary>Completes once the server can be used, or faults if the built-in one cannot start.</summary>
    public Task Ready => serverUrl is null ? BuiltIn : Task.CompletedTask;

    /// <summary>Waits for the server, then opens the menu at the next frame.</summary>
    /// <exception cref="ServerStartException"/>
    public void StartGame()
    {
        _ = ServerUrl;
        StartGameWhileServerStarts();
    }

    /// <summary>
    /// Opens the menu at the next frame without waiting for the built-in server: the menu's first frame needs none, and the backend client
    /// waits for it only as it connects. Should the server fail to start, <see cref="Ready"/> says why.
    /// </summary>
    public void StartGameWhileServerStarts()
    {
        RingfallGame.Register();
        PlayFabHelper.FindServer = () => ServerUrl;
        RingfallGame.Start();
    }

    public void Dispose()
    {
        if (builtIn is { IsCompletedSuccessfully: true })
            Task.Run(async () => await builtIn.Result.DisposeAsync()).Wait();
    }
}
