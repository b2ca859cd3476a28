using System.Net;
using System.Net.Sockets;
using System.Text;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Http;
using Ringfall.Server.Limits;
using Ringfall.Server.Progression;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>One account's calls, however many, cost others nothing: what it sends past its allowance, and what everyone reads.</summary>
public sealed class FairShareTests : BackendTest
{
    const string Board = GetLeaderboard + "Trophies-Global";

    static readonly Rate Allowance = new PlayerLimits().RequestsPerAccount;

    [Fact]
    public async Task An_account_is_answered_a_burst_then_a_call_at_a_time_over_all_its_sessions_and_the_rest_never_reach_the_database()
    {
        var (first, second, other) = (await JoinAsync("busy"), await JoinAsync("busy"), await JoinAsync("other"));
        Assert.Equal(first.Wire.Id, second.Wire.Id);
        var left = Allowance.Burst - 2;
        string[] calls = [GetFriendCode, ReadNotifications, Board];

        var sent = Enumerable.Range(0, left + 50).Select(i => (i % 2 == 0 ? first : second).Wire.SendAsync(calls[i % 3]));
        var replies = await Task.WhenAll(sent);

        Assert.Equal(left, replies.Count(reply => reply.IsSuccess));
        var refusals = replies.Where(reply => !reply.IsSuccess).Select(Refusal).Distinct();
        Assert.Equal((HttpStatusCode.TooManyRequests, AccountErrorCode.TooManyRequests), Assert.Single(refusals));

        var statements = Server.DatabaseStatements;
        foreach (var call in calls)
            Assert.Equal(HttpStatusCode.TooManyRequests, (await first.Wire.SendAsync(call)).Status);
        Assert.Equal(statements, Server.DatabaseStatements);

        await other.DoAsync(GetFriendCode);
        Time.Advance(Allowance.Every * 3);
        var later = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => first.Wire.SendAsync(GetFriendCode)));
        Assert.Equal(3, later.Count(reply => reply.IsSuccess));
    }

    /// <summary>
    /// Twenty notifications or two hundred friends in one request are as much work for the database's one thread as as many requests
    /// of one. A few accounts that sent full batches at their allowance raised another player's median reply from 1 ms to 29 ms.
    /// </summary>
    [Fact]
    public async Task A_call_that_writes_many_notifications_or_friends_counts_as_that_many_calls()
    {
        var (sender, friend) = (await JoinAsync("sender"), await JoinAsync("friend"));
        NotificationRequest Notes(int count) => new()
        {
            Notifications =
                [.. Enumerable.Range(0, count).Select(_ => Notification.Create(sender.Wire.Id, friend.Wire.Id, "{}", Time.GetUtcNow()))],
        };

        // The game's start made one call, so four full batches fit in the burst and the fifth does not.
        var replies = new List<bool>();
        for (var batch = 0; batch < 6; batch++)
            replies.Add((await sender.Wire.SendAsync(WriteNotifications, Notes(20))).IsSuccess);

        Assert.Equal([true, true, true, true, false, false], replies);
        var statements = Server.DatabaseStatements;
        var friends = new FriendRequest { Add = [.. Enumerable.Repeat(new AddFriendData(friend.Wire.Id), 200)] };
        Assert.Equal(HttpStatusCode.TooManyRequests, (await sender.Wire.SendAsync(AddFriends, friends)).Status);
        Assert.Equal(statements, Server.DatabaseStatements);

        await sender.Wire.CallAsync<object>(WriteNotifications, Notes(1));
        await sender.Wire.CallAsync<FriendResponse>(AddFriends, new FriendRequest { Add = [new(friend.Wire.Id)] });
    }

    /// <summary>
    /// A body is read, unpacked and checked before the call reaches the database, and a large one costs the server more than many
    /// calls: one account's refused calls with bodies of a megabyte raised another player's median reply from 2 ms to 197 ms. So a
    /// call past the allowance is refused at its head, and a body that unpacks to more than a few calls' worth counts as that many.
    /// </summary>
    [Fact]
    public async Task A_call_past_the_allowance_is_refused_before_its_body_is_read()
    {
        var player = await JoinAsync();
        while ((await player.Wire.SendAsync(GetFriendCode)).IsSuccess)
        {
        }

        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, Server.Url.Port);
        var stream = tcp.GetStream();
        var head = $"POST /api/{GetFriendCode} HTTP/1.1\r\nHost: {Server.Url.Authority}\r\n"
            + $"{AccountCalls.TicketHeader}: {player.Wire.Accounts.Context.SessionTicket}\r\n"
            + $"Content-Type: application/json\r\nContent-Length: {RequestBody.MaxLength}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        Assert.Equal("HTTP/1.1 429 Too Many Requests", await reader.ReadLineAsync());
    }

    /// <summary>
    /// The web server reads a body that a call was answered without, so that the connection can take the next call: a refusal of a call
    /// that declared a megabyte had the server read that megabyte, or hold the connection for five seconds while it came slowly. So it
    /// reads no more than a call's worth; one that declares more is told that its connection ends, and nothing past its head is read.
    /// The game's calls, whose bodies are far smaller, keep their connection, also a login's, whose body comes in chunks.
    /// </summary>
    [Theory]
    [InlineData(false, 300, true)]
    [InlineData(false, RequestBody.MaxLength, false)]
    [InlineData(true, 300, true)]
    [InlineData(true, RequestBody.MaxLength / 2, false)]
    public async Task A_refused_call_with_a_large_body_ends_its_connection_unread_and_one_with_a_small_body_keeps_it(
        bool isChunked, int length, bool isKept)
    {
        var player = await JoinAsync();
        while ((await player.Wire.SendAsync(GetFriendCode)).IsSuccess)
        {
        }

        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, Server.Url.Port);
        var connection = new RawConnection(tcp.GetStream());
        var head = $"POST /api/{GetFriendCode} HTTP/1.1\r\nHost: {Server.Url.Authority}\r\n"
            + $"{AccountCalls.TicketHeader}: {player.Wire.Accounts.Context.SessionTicket}\r\nContent-Type: application/json\r\n"
            + (isChunked ? "Transfer-Encoding: chunked" : $"Content-Length: {length}") + "\r\n\r\n";
        await connection.WriteAsync(Encoding.ASCII.GetBytes(head));
        var refusal = await connection.ReadReplyAsync() ?? throw new IOException("The refusal was not read.");
        Assert.Equal("HTTP/1.1 429 Too Many Requests", refusal.Status);
        var saysItEnds = refusal.Headers.Contains("Connection: close", StringComparer.OrdinalIgnoreCase);
        Assert.Equal(!isKept && !isChunked, saysItEnds);

        // The body, and a request after it: a server that read the body answers that too.
        byte[] body = isChunked
            ? [.. Encoding.ASCII.GetBytes($"{length:x}\r\n"), .. new byte[length], .. "\r\n0\r\n\r\n"u8]
            : new byte[length];
        var next = $"GET /health HTTP/1.1\r\nHost: {Server.Url.Authority}\r\n\r\n";
        var isWritten = await connection.WriteAsync([.. body, .. Encoding.ASCII.GetBytes(next)]);
        var answer = isWritten ? await connection.ReadReplyAsync() : null;
        Assert.Equal(isKept ? "HTTP/1.1 200 OK" : null, answer?.Status);
    }

    [Fact]
    public async Task A_body_that_unpacks_to_many_calls_worth_counts_as_that_many()
    {
        var player = await JoinAsync();
        var padding = new string('x', 10_000);
        var padded = new { Name = "PADDED", Timestamp = Time.GetUtcNow(), Meta = new { padding } };
        object[] events = [.. Enumerable.Repeat(padded, 40)];

        // Packed, a batch is a few kilobytes; unpacked, with its hash's copy of the input, 800 KB, which count as 13 calls. The game's
        // start made one, so seven batches fit in the burst, and the eighth does not.
        var replies = new List<HttpStatusCode>();
        for (var batch = 0; batch < 8; batch++)
            replies.Add((await player.Wire.SendAsync(UploadAnalytics, new { Events = events })).Status);

        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 7), HttpStatusCode.TooManyRequests], replies);
    }

    [Fact]
    public async Task Made_up_tickets_are_looked_up_only_so_often_from_one_address_and_a_player_there_is_still_answered()
    {
        var player = await JoinAsync();
        var forger = new ScriptedPlayer(Http, Server.Url, Settings, "forger");
        var lookups = new PlayerLimits().UnknownTicketsPerAddress.Burst - 1;
        Task<FunctionReply> ForgeAsync()
        {
            forger.Accounts.Context = new AuthenticationContext { SessionTicket = Guid.NewGuid().ToString(), PlayFabId = player.Wire.Id };
            return forger.SendAsync(GetFriendCode);
        }

        var replies = new List<FunctionReply>();
        for (var i = 0; i < lookups + 20; i++)
            replies.Add(await ForgeAsync());

        Assert.Equal(
            [(HttpStatusCode.Unauthorized, lookups), (HttpStatusCode.TooManyRequests, 20)],
            replies.CountBy(reply => reply.Status).Select(count => (count.Key, count.Value)));
        var statements = Server.DatabaseStatements;
        await ForgeAsync();
        Assert.Equal(statements, Server.DatabaseStatements);
        await player.DoAsync(GetFriendCode);
    }

    [Fact]
    public async Task Reading_a_leaderboard_again_and_again_costs_the_database_what_any_call_does_and_its_top_is_briefly_old()
    {
        var rivals = await Task.WhenAll(Enumerable.Range(0, 16).Select(i => JoinAsync($"rival-{i}")));
        foreach (var rival in rivals)
            await rival.DoAsync(FinishGame, rival.Wire.FinishReport(rival.Standing, placement: 10));
        var reader = await JoinAsync("reader");
        Assert.InRange((await ReadAsync(reader)).Count(row => row.Position > 0), rivals.Length, rivals.Length + 1);

        var ordinary = await StatementsOfAsync(() => reader.DoAsync(GetFriendCode));
        var reading = await StatementsOfAsync(() => ReadAsync(reader));
        Assert.True(reading <= 2 * ordinary, $"20 reads of the board ran {reading} statements, and 20 ordinary calls {ordinary}.");

        var newcomer = await JoinAsync("newcomer");
        await newcomer.DoAsync(FinishGame, newcomer.Wire.FinishReport(newcomer.Standing, placement: 1));
        Assert.DoesNotContain(await ReadAsync(reader), row => row.PlayFabId == newcomer.Wire.Id);
        Time.Advance(LeaderboardCache.Freshness);
        Assert.Contains(await ReadAsync(reader), row => row.PlayFabId == newcomer.Wire.Id && row.Position > 0);
    }

    static Task<List<LeaderboardData>> ReadAsync(Player player) => player.Wire.CallAsync<List<LeaderboardData>>(Board);

    async Task<long> StatementsOfAsync(Func<Task> call)
    {
        var before = Server.DatabaseStatements;
        for (var i = 0; i < 20; i++)
            await call();

        return Server.DatabaseStatements - before;
    }

    static (HttpStatusCode, AccountErrorCode?) Refusal(FunctionReply reply)
    {
        var error = BackendJson.Deserialize<ErrorResponse>(reply.Text)?.ErrorObjectJson;
        return (reply.Status, error is null ? null : BackendJson.Deserialize<AccountError>(error)?.Error);
    }
}
