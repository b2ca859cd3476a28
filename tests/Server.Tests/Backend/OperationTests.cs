using System.Diagnostics;
using Ringfall.Support;

namespace Ringfall.Server.Tests.Backend;

/// <summary>The server as a program of its own: being killed, banning, and failing to start.</summary>
public sealed class OperationTests : BackendTest
{
    [Fact]
    public async Task Every_answered_match_survives_the_server_being_killed_in_mid_traffic()
    {
        using var storage = new TempFolder();
        using var process = Launch("--listen", "http://127.0.0.1:0", "--data", storage.Path);
        Player[] players;
        try
        {
            var url = new Uri((await process.StandardOutput.ReadLineAsync() ?? "").Split(' ')[2]);
            players = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Player.JoinAsync(new(Http, url, Settings, $"device-{i}"))));
            var failures = await Task.WhenAll(players.Select(player => Record.ExceptionAsync(async () =>
            {
                while (true)
                {
                    await player.PlayAsync(placement: 1);
                    if (player.Statistic(StatisticNames.GamesPlayed) == 25)
                        process.Kill();
                }
            })));

            // Each was cut off in a request or in the room that its match was played in.
            Assert.All(failures, failure => Assert.True(failure is HttpRequestException or IOException, $"{failure}"));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        await using var restarted = await GameServer.StartAsync(new ServerOptions(storage.Path));
        foreach (var (i, before) in players.Index())
        {
            var after = await Player.JoinAsync(new(Http, restarted.Url, Settings, $"device-{i}"));
            var games = after.Statistic(StatisticNames.GamesPlayed);
            Assert.InRange(games - before.Statistic(StatisticNames.GamesPlayed), 0, 1);
            Assert.Equal(500 + (150 * games), after[Currencies.Coins]);
        }
    }

    [Fact]
    public async Task A_banned_player_logs_in_flagged_and_can_do_nothing()
    {
        var player = await JoinAsync();

        using var ban = Launch("ban", player.Wire.Id, "--data", Storage.Path);
        await ban.WaitForExitAsync();

        Assert.True((await player.Wire.LoginAsync()).AccountInfo?.TitleInfo.IsBanned);
        await player.RefusedAsync(FunctionNames.InitEconomy);
    }

    [Fact]
    public async Task An_unreadable_database_is_reported_and_left_as_it_is()
    {
        using var storage = new TempFolder();
        var path = Path.Combine(storage.Path, "ringfall.db");
        await File.WriteAllTextAsync(path, "someone's precious file");

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions(storage.Path)));

        Assert.Contains(path, failure.Message);
        Assert.Equal("someone's precious file", await File.ReadAllTextAsync(path));
    }

    [Fact]
    public async Task A_port_in_use_is_reported()
    {
        using var storage = new TempFolder();
        var options = new ServerOptions(storage.Path) { Listen = Server.Url };

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(options));

        Assert.StartsWith($"Cannot listen on http://{Server.Url.Authority}", failure.Message);
    }

    internal static Process Launch(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        return Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
    }
}
