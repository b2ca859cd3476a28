using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Ringfall.Online.Settings;
using Ringfall.Support;
using Xunit.Abstractions;
using static Ringfall.Online.Economy.Currencies;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend.Attack;

/// <summary>
/// Clients of a few ordinary accounts, several of one, send random calls in parallel to a real server for a while, beside an honest
/// player, whom they also invite to parties without being friends. Afterwards no account has earned more than the ceiling for that
/// time, nothing was paid twice, the server still answers, the honest player kept playing, and no invitation reached them. <c>RINGFALL_ATTACK_SECONDS</c> sets the time (10 minutes make a good run by hand), and
/// <c>RINGFALL_ATTACK_SEED</c> replays the seed that a failure printed.
/// </summary>
public sealed class RandomAttackTests(ITestOutputHelper output)
{
    const string SeedVariable = "RINGFALL_ATTACK_SEED";
    const string TimeVariable = "RINGFALL_ATTACK_SECONDS";

    static readonly BackendSettings Settings = BackendSettings.Load();

    [Fact]
    public async Task No_account_earns_beyond_the_ceiling_or_is_paid_twice_and_an_honest_player_plays_on()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var given) ? given : Random.Shared.Next();
        var duration = TimeSpan.FromSeconds(double.TryParse(Environment.GetEnvironmentVariable(TimeVariable), out var s) ? s : 8);
        output.WriteLine($"Seed {seed}, for {duration.TotalSeconds} s");

        using var storage = new TempFolder();
        using var http = new HttpClient();
        await using var server = await GameServer.StartAsync(new ServerOptions(storage.Path));
        var seeds = new Random(seed);

        var honest = await Player.JoinAsync(new(http, server.Url, Settings, "honest-ann"));
        (string Device, int Clients)[] accounts = [("mallory", 3), ("trent", 1), ("oscar", 1)];
        var crews = new List<(Attacker.Account Shared, Player First, BackendResponse Start, List<Attacker> Clients)>();
        foreach (var (device, clients) in accounts)
        {
            var shared = new Attacker.Account();
            var players = new List<Player>();
            for (var i = 0; i < clients; i++)
                players.Add(await Player.JoinAsync(new(http, server.Url, Settings, device)));

            var attackers = players
                .Select(player => new Attacker(player, Settings, server.Url, new Random(seeds.Next()), shared, honest.Wire.Id)).ToList();
            crews.Add((shared, players[0], players[0].Last, attackers));
        }

        var began = DateTime.UtcNow;
        var until = began + duration;
        var everyonesSeats = new ConcurrentBag<string>();
        var attacks = crews.SelectMany(crew => crew.Clients.Select(client => client.RunAsync(until, everyonesSeats)));
        var honestMatches = PlayHonestlyAsync(honest, until);
        var shareSeats = Task.Run(async () =>
        {
            while (DateTime.UtcNow < until)
            {
                foreach (var seat in crews.SelectMany(crew => crew.Shared.Seats).Except(everyonesSeats))
                    everyonesSeats.Add(seat);

                await Task.Delay(200);
            }
        });

        await Task.WhenAll([.. attacks, shareSeats]);
        var played = await honestMatches;
        var elapsed = DateTime.UtcNow - began;
        var health = await http.GetAsync(new Uri(server.Url, "health"));

        var problems = new List<string>();
        var ceiling = Ceiling.For(elapsed);
        foreach (var crew in crews)
            problems.AddRange(await CheckAsync(crew.Shared, crew.First, crew.Start, crew.Clients, ceiling, elapsed));

        if (!health.IsSuccessStatusCode)
            problems.Add($"The server answers its health check with {health.StatusCode}");

        if (played.Failure is { } failure)
            problems.Add($"The honest player could not play on: {failure}");

        await honest.DoAsync(InitEconomy);
        var invitations = (honest.Last.notifications ?? []).Where(note => IsInvitation(note.Data)).Select(note => note.Data).ToList();
        problems.AddRange(invitations.Distinct().Take(3).Select(data => $"A stranger invited the honest player: {data}"));

        output.WriteLine($"The honest player played {played.Matches} matches; {ceiling} was the ceiling for {elapsed.TotalSeconds:F0} s");
        Assert.True(problems.Count == 0 && played.Matches > 0, $"Seed {seed}: {string.Join("; ", problems)}");
    }

    /// <summary>What one account earned beyond the ceiling, or was paid twice for, and the faults that its clients met.</summary>
    async Task<IEnumerable<string>> CheckAsync(
        Attacker.Account shared, Player first, BackendResponse start, List<Attacker> clients, Ceiling ceiling, TimeSpan elapsed)
    {
        await first.DoAsync(InitEconomy);
        var end = first.Last;
        int Gain(string currency) => Amount(first, end, currency) - Amount(first, start, currency);
        int Bought(string currency) => shared.Bought.GetValueOrDefault(currency);
        int Statistic(BackendResponse reply, string name) => reply.statistics?.Find(x => x.StatisticName == name)?.Value ?? 0;
        int Grew(string statistic) => Statistic(end, statistic) - Statistic(start, statistic);

        var name = first.Start.username;
        var earned = new Ceiling(Gain(Coins), Gain(Gems), Grew(StatisticNames.Trophies), Gain(BattlePassPoints));
        output.WriteLine($"{name}: {clients.Sum(c => c.Calls)} calls, {shared.Seats.Count} seats; earned {earned}");
        output.WriteLine($"{name} was granted by purchases and claims {string.Join(", ", shared.Bought)}");

        List<string> problems = [];
        if (earned.Coins > ceiling.Coins + Bought(Coins) || earned.Gems > ceiling.Gems + Bought(Gems)
            || earned.Trophies > ceiling.Trophies || earned.PassPoints > ceiling.PassPoints + Bought(BattlePassPoints))
            problems.Add($"{name} earned {earned} in {elapsed.TotalSeconds:F0} s, beyond {ceiling}");

        var twice = shared.Claims.GroupBy(claim => claim).Where(claims => claims.Count() > 1);
        problems.AddRange(twice.Select(claims => $"{name} claimed {claims.Key} twice"));

        var (games, seats) = (Grew(StatisticNames.GamesPlayed), shared.Seats.Distinct().Count());
        if (games > seats + 1)
            problems.Add($"{name} was paid for {games} matches, with {seats} seats");

        problems.AddRange(shared.Faults.Distinct().Take(5).Select(fault => $"{name}: {fault}"));
        return problems;
    }

    /// <summary>Whether the game would read the notification as a party invitation.</summary>
    static bool IsInvitation(string? data)
    {
        try
        {
            return BackendJson.Deserialize<ConsentTests.InvitationRead>(data ?? "")?.EventType == ConsentTests.InvitationKind.PartyInvite;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static int Amount(Player player, BackendResponse reply, string currency) =>
        reply.inventory?.Find(item => item.Id == player.Catalogued(currency).Id)?.Amount ?? 0;

    /// <summary>Plays a match at a time, no faster than an account may make rooms, and notes how long its reports took.</summary>
    async Task<(int Matches, string? Failure)> PlayHonestlyAsync(Player player, DateTime until)
    {
        var (matches, replies) = (0, new List<double>());
        try
        {
            await player.DoAsync(FinishGame, player.Wire.FinishReport(player.Standing, placement: 20));
            for (; DateTime.UtcNow < until; matches++)
            {
                var next = Task.Delay(TimeSpan.FromSeconds(matches < 8 ? 0.5 : 10));
                var report = await player.Wire.PlayAsync(player.Standing, 20, match: () => Task.Delay(200));
                var answered = Stopwatch.StartNew();
                await player.DoAsync(FinishGame, report);
                replies.Add(answered.Elapsed.TotalMilliseconds);
                await next;
            }
        }
        catch (Exception e) when (e is IOException or TimeoutException or HttpRequestException)
        {
            return (matches, e.Message);
        }

        replies.Sort();
        var (median, slowest) = (replies.ElementAtOrDefault(replies.Count / 2), replies.LastOrDefault());
        output.WriteLine($"The honest player's reports took {median:F1} ms at the median, {slowest:F1} ms at most");
        return (matches, null);
    }
}
