using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Ringfall.Online.Settings;
using Ringfall.Support;

namespace Ringfall.Server.Tests.Backend;

/// <summary>Gives each test a real server of its own, with a clock that the test moves.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    protected static readonly BackendSettings Settings = BackendSettings.Load();

    GameServer? server;

    protected TempFolder Storage { get; } = new();
    protected HttpClient Http { get; } = new();
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2027, 3, 2, 12, 0, 0, TimeSpan.Zero));
    protected GameServer Server => server ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>The replay key that each test's server has of its own.</summary>
    protected const string OwnReplayKey = "a-key-of-our-own";

    public async Task InitializeAsync() =>
        server = await GameServer.StartAsync(Configure(new ServerOptions(Storage.Path) { Time = Time, ReplayKey = OwnReplayKey }));

    /// <summary>Lets a test's server differ from the others'.</summary>
    protected virtual ServerOptions Configure(ServerOptions options) => options;

    public virtual async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Storage.Dispose();
    }

    /// <summary>Where the players call the server: its own address, unless that is one that nobody calls, such as every address.</summary>
    protected virtual Uri PlayersUrl => Server.Url;

    protected Task<Player> JoinAsync(string device = "a-secret-device") => Player.JoinAsync(new(Http, PlayersUrl, Settings, device), Time);

    /// <summary>A match that lasts this long on the server's clock.</summary>
    protected Task Pass(TimeSpan time)
    {
        Time.Advance(time);
        return Task.CompletedTask;
    }

    /// <summary>Waits, on the real clock, until what the server shows holds, or fails.</summary>
    protected static async Task UntilAsync(Func<bool> condition, string what, TimeSpan patience)
    {
        var began = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(began) > patience)
                Assert.Fail($"Waited {patience} for {what}.");

            await Task.Delay(TimeSpan.FromMilliseconds(5));
        }
    }
}
