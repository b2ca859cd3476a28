/*
 * Runs the server either as a separate process or inside the test through GameServer.StartAsync,
 * and checks what it keeps, refuses and reports. Launch starts the process from the server's own
 * assembly, and ReadUntilAsync waits for a line of its output, which is also how a test learns the
 * port it was given. The ban and port tests work against the server that BackendTest provides,
 * while the others use only data folders of their own. Disposing a Process does not end the
 * program, so each test kills it or waits for it to exit.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Ringfall.Online.Settings;
using Ringfall.Server.Limits;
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
            var url = new Uri((await ReadUntilAsync(process, "Listening on ")).Split(' ')[2]);
            players = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Player.JoinAsync(new(Http, url, Settings, $"device-{i}"))));
            // The loop has no exit of its own: it ends when a request throws, and the recorded
            // exception is that player's result.
            var failures = await Task.WhenAll(players.Select(player => Record.ExceptionAsync(async () =>
            {
                while (true)
                {
                    // A seat left at once explains only the last place; and a player makes only so many rooms in a row.
                    await player.PlayAsync(placement: 20);
                    // The count comes from a reply already received, so the first player to have
                    // its eighth match answered stops the server under the other seven.
                    if (player.Statistic(StatisticNames.GamesPlayed) == 8)
                        process.Kill();
                }
            })));

            // Each was cut off in a request or in the room that its match was played in.
            Assert.All(failures, failure => Assert.True(failure is HttpRequestException or IOException, $"{failure}"));
        }
        finally
        {
            // Needed also when joining or an assertion failed. The wait matters as much, since the
            // next server opens the same folder.
            process.Kill();
            await process.WaitForExitAsync();
        }

        await using var restarted = await GameServer.StartAsync(new ServerOptions(storage.Path));
        foreach (var (i, before) in players.Index())
        {
            // The same device name leads back to the same account, so its state can be compared
            // with the last reply before the kill.
            var after = await Player.JoinAsync(new(Http, restarted.Url, Settings, $"device-{i}"));
            // The match whose answer was cut off may have been paid, as the last place at most.
            var unanswered = after.Statistic(StatisticNames.GamesPlayed) - before.Statistic(StatisticNames.GamesPlayed);
            // A player plays one match at a time, so at most one can lack an answer. With 7 games
            // and 300 coins before, 7 games must still mean 300 coins, and 8 games 300 to 320.
            Assert.InRange(unanswered, 0, 1);
            Assert.InRange(after[Currencies.Coins] - before[Currencies.Coins], 0, 20 * unanswered);
        }
    }

    [Fact]
    public async Task A_banned_player_logs_in_flagged_and_can_do_nothing()
    {
        var player = await JoinAsync();

        // The ban is written by a second process on the data folder of the running server, so the
        // login after its exit shows that the server notices it without a restart.
        using var ban = Launch("ban", player.Wire.Id, "--data", Storage.Path);
        await ban.WaitForExitAsync();

        Assert.True((await player.Wire.LoginAsync()).AccountInfo?.TitleInfo.IsBanned);
        await player.RefusedAsync(FunctionNames.InitEconomy);
    }

    [Fact]
    public async Task An_unreadable_database_is_reported_and_left_as_it_is()
    {
        using var storage = new TempFolder();
        // The server's database has this name within its data folder, so the text is found where a
        // database is expected.
        var path = Path.Combine(storage.Path, "ringfall.db");
        await File.WriteAllTextAsync(path, "someone's precious file");

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions(storage.Path)));

        Assert.Contains(path, failure.Message);
        Assert.Equal("someone's precious file", await File.ReadAllTextAsync(path));
    }

    /// <summary>
    /// The state both chooses how the file is prepared and is the word that the failure's message
    /// must contain.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("damaged")]
    public async Task An_empty_or_damaged_database_is_refused_and_left_as_it_is(string state)
    {
        using var storage = new TempFolder();
        var path = Path.Combine(storage.Path, "ringfall.db");
        if (state == "empty")
            await File.WriteAllBytesAsync(path, []);
        else
            await DamageAsync(storage.Path, path);

        // Read after the damage is done, so the comparison shows that the refused start changed
        // nothing further.
        var before = await File.ReadAllBytesAsync(path);
        var failure = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions(storage.Path)));

        Assert.Contains(state, failure.Message);
        Assert.Equal(before, await File.ReadAllBytesAsync(path));
        // The refused start may leave no log or copy beside the database either.
        Assert.Equal(["ringfall.db"], Directory.GetFiles(storage.Path).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_server_with_the_shipped_replay_key_says_as_it_starts_that_it_serves_no_recordings()
    {
        using var storage = new TempFolder();
        using var process = Launch("--listen", "http://127.0.0.1:0", "--data", storage.Path);
        try
        {
            // The variable's name and "not served" must stand in the same line, as only the line
            // that was found is searched.
            var said = await ReadUntilAsync(process, BackendSettings.ReplayKeyVariable);
            Assert.Contains("not served", said);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task A_port_in_use_is_reported()
    {
        // A fresh folder leaves the address, taken by the running server, as the only thing in the
        // way.
        using var storage = new TempFolder();
        var options = new ServerOptions(storage.Path) { Listen = Server.Url };

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(options));

        Assert.StartsWith($"Cannot listen on http://{Server.Url.Authority}", failure.Message);
    }

    /// <summary>Overwrites a page in the middle of the accounts, the way a failing disk might.</summary>
    static async Task DamageAsync(string folder, string path)
    {
        // The server is disposed before its file is touched, so it cannot write over the damage.
        // Limits are off because forty players join at once from one address.
        await using (var server = await GameServer.StartAsync(new ServerOptions(folder) { Limits = PlayerLimits.None }))
        {
            using var http = new HttpClient();
            await Task.WhenAll(Enumerable.Range(0, 40).Select(i => Player.JoinAsync(new(http, server.Url, Settings, $"device-{i}"))));
        }

        long page;
        // Without pooling, disposing the connection really closes the file before it is opened for
        // writing.
        using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var query = new SqliteCommand("SELECT rootpage FROM sqlite_schema WHERE name = 'accounts'", db);
            page = (long)(query.ExecuteScalar() ?? 0L);
        }

        // SQLite numbers pages from 1, so page 5 starts at byte 16384 with pages of 4096 bytes,
        // its default size. Had no accounts table been found, page 0 would give a negative
        // position, which throws before anything is written.
        const int PageSize = 4096;
        // OpenWrite keeps the existing content, so only this one page changes.
        await using var file = File.OpenWrite(path);
        file.Position = (page - 1) * PageSize;
        await file.WriteAsync(Enumerable.Repeat((byte)0x5A, PageSize).ToArray());
    }

    /// <returns>The first line that holds the text.</returns>
    static async Task<string> ReadUntilAsync(Process process, string text)
    {
        // The thirty seconds cover the whole search, not each line, and running out throws a
        // cancellation. Lines passed over are gone for later calls.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
                return line;
        }

        // A null line means that the output was closed, usually because the program ended.
        throw new EndOfStreamException($"The server said no '{text}'.");
    }

    internal static Process Launch(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        return Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
    }
}
