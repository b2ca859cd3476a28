using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>The web server, stripped to what we use so that it starts quickly.</summary>
/// <remarks>It has no logging of its own on purpose: the framework would log URLs, and those carry device ids.</remarks>
sealed class WebHost(WebApplication app, CappedListeners listeners, IDisposable? lateHeads) : IAsyncDisposable
{
    public Uri Url { get; } = new(app.Urls.First());

    /// <summary>What takes the connections, and holds them until their head has come where it can.</summary>
    public CappedListeners Listeners => listeners;

    /// <summary>How long a client may go below the least rate of a body or an answer at first, as a connection gets going.</summary>
    static readonly TimeSpan SlowStart = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Connections that the system holds until the server takes them, in each of its queues (<see cref="CappedListeners"/>). Under a
    /// flood that reconnects as fast as it is turned away, a short queue overflows, and a player's new connection waits a second for its
    /// retry; the system caps it at its own limit.
    /// </summary>
    const int WaitingConnections = 4096;

    public static async Task<WebHost> StartAsync(Uri listen, ConnectionLimits limits, RequestDelegate handle)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables();
        builder.Services.AddSingleton<IHostLifetime, BorrowedLifetime>();
        var maxConnections = MaxConnections(limits);
        var addressCap = new AddressCap(limits.MaxConnectionsPerAddress, maxConnections);
        var listeners = new CappedListeners(addressCap, WaitingConnections, limits.RequestHeadersTimeout);
        LateHeads? lateHeads = null;
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration();
        builder.Services.RemoveAll<IConnectionListenerFactory>();
        builder.Services.AddSingleton<IConnectionListenerFactory>(listeners);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            listeners.LargestHead = kestrel.Limits.MaxRequestLineSize + kestrel.Limits.MaxRequestHeadersTotalSize;
            if (CappedListeners.HoldHeads)
            {
                // The listeners count each connection from the moment that they take it, against the cap in all too, so the web
                // server's own count, which only starts once a head has come, would be the same cap counted later.
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(addressCap.Guard));
            }
            else
            {
                var late = lateHeads = new LateHeads(limits.RequestHeadersTimeout, listeners.LargestHead);
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(addressCap.Guard).Use(next => async connection =>
                {
                    if (await late.InTimeAsync(connection))
                        await next(connection);
                }));
                kestrel.Limits.MaxConcurrentConnections = maxConnections;
            }

            kestrel.Limits.MaxRequestBodySize = RequestBody.MaxLength;
            kestrel.Limits.RequestHeadersTimeout = limits.RequestHeadersTimeout;
            kestrel.Limits.KeepAliveTimeout = limits.KeepAliveTimeout;
            kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(limits.MinBytesPerSecond, SlowStart);
            kestrel.Limits.MinResponseDataRate = new MinDataRate(limits.MinBytesPerSecond, SlowStart);
        });

        var app = builder.Build();
        app.Urls.Add($"{listen.Scheme}://{listen.Host}:{listen.Port}");
        app.Run(handle);
        try
        {
            await app.StartAsync();
            return new WebHost(app, listeners, lateHeads);
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException)
        {
            await app.DisposeAsync();
            lateHeads?.Dispose();
            throw new ServerStartException($"Cannot listen on {listen.GetLeftPart(UriPartial.Authority)}: {e.Message}", e);
        }
    }

    /// <summary>The cap in all, held under the limit on open files: past that, the server would fail, not the connection.</summary>
    static long MaxConnections(ConnectionLimits limits) =>
        OpenFiles.RaiseToHardLimit() is { } openFiles
            ? Math.Clamp(openFiles - OpenFiles.KeptForTheServer, 1, limits.MaxConnections)
            : limits.MaxConnections;

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        lateHeads?.Dispose();
    }

    /// <summary>Leaves Ctrl+C and the like to the program that hosts us.</summary>
    sealed class BorrowedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
