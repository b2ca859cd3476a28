using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Ringfall.Server.Http;

/// <summary>The web server, stripped to what we use so that it starts quickly.</summary>
/// <remarks>It has no logging of its own on purpose: the framework would log URLs, and those carry device ids.</remarks>
sealed class WebHost(WebApplication app) : IAsyncDisposable
{
    public Uri Url { get; } = new(app.Urls.First());

    public static async Task<WebHost> StartAsync(Uri listen, RequestDelegate handle)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables();
        builder.Services.AddSingleton<IHostLifetime, BorrowedLifetime>();
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            kestrel.Limits.MaxRequestBodySize = RequestBody.MaxLength;
        });

        var app = builder.Build();
        app.Urls.Add($"{listen.Scheme}://{listen.Host}:{listen.Port}");
        app.Run(handle);
        try
        {
            await app.StartAsync();
            return new WebHost(app);
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException)
        {
            await app.DisposeAsync();
            throw new ServerStartException($"Cannot listen on {listen.GetLeftPart(UriPartial.Authority)}: {e.Message}", e);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Leaves Ctrl+C and the like to the program that hosts us.</summary>
    sealed class BorrowedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
