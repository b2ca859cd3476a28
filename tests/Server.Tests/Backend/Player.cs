using System.Net;
using Microsoft.Extensions.Time.Testing;
using Ringfall.Server.Data;
using Ringfall.Server.Progression;

namespace Ringfall.Server.Tests.Backend;

/// <summary>A logged-in player that remembers what the server last told it, and names items by friendly id.</summary>
public sealed class Player
{
    public const string CoinBox = "lootbox_coin_config";

    /// <summary>The pace of the game's own rules, which the test's server plays by.</summary>
    internal static readonly MatchRules Pace = Rulebook.Load(new ServerOptions(Path.GetTempPath())).Server.Match;

    readonly FakeTimeProvider? clock;

    Player(ScriptedPlayer wire, BackendResponse start, FakeTimeProvider? clock) =>
        (Wire, Start, Last, Standing, this.clock) = (wire, start, start, start, clock);

    public ScriptedPlayer Wire { get; }
    public BackendResponse Start { get; }
    public BackendResponse Last { get; private set; }

    /// <summary>The last reply that had statistics.</summary>
    public BackendResponse Standing { get; private set; }

    public UserQuestData Quests => BackendJson.Deserialize<UserQuestData>(Last.userDataReadOnly["daily_quests"]) ?? new();
    public string Pass => Start.battle_pass?.CurrentBattlePassFriendlyId ?? "";
    public List<(string Id, int Amount)> Rewards => [.. (Last.rewards ?? []).Select(item => (Name(item.Id), item.Amount ?? 0))];

    /// <summary>All that the player owns and has achieved, for comparing.</summary>
    public string Possessions => BackendJson.Serialize(new
    {
        Last.inventory,
        Standing.statistics,
        Last.userDataReadOnly,
        Start.username,
        Start.friends,
        Start.notifications,
    });

    public int this[string id] => Holding(id)?.Amount ?? 0;

    /// <param name="clock">The server's clock, which each match moves on by as long as it would take to play.</param>
    public static async Task<Player> JoinAsync(ScriptedPlayer wire, FakeTimeProvider? clock = null)
    {
        await wire.LoginAsync();
        return new Player(wire, await wire.CallAsync(FunctionNames.InitEconomy), clock);
    }

    public CatalogItem Catalogued(string id) => Assert.Single(Start.catalog ?? [], item => item.AlternateIds[0].Value == id);

    public string Name(string catalogId) => Assert.Single(Start.catalog ?? [], item => item.Id == catalogId).AlternateIds[0].Value;

    public InventoryItem? Holding(string id) => Last.inventory?.Find(item => item.Id == Catalogued(id).Id);

    public int Statistic(string name) => Assert.Single(Standing.statistics ?? [], statistic => statistic.StatisticName == name).Value;

    public async Task DoAsync(string function, object? input = null) => Remember(await Wire.CallAsync(function, input));

    /// <summary>Keeps a reply to a call made over <see cref="Wire"/>.</summary>
    public void Remember(BackendResponse reply)
    {
        Last = reply;
        Standing = reply.statistics is null ? Standing : reply;
    }

    /// <summary>Holds its seat for as long as the result needs, if the server's clock is the test's; a server on its own gets less.</summary>
    /// <remarks>
    /// With the test's clock, play one match at a time: the clock moves on under every match that the server still runs, and its relay
    /// confirms each tick of that time at once.
    /// </remarks>
    public async Task PlayAsync(int placement, int kills = 0, int coins = 0) =>
        await DoAsync(FunctionNames.FinishGame, await Wire.PlayAsync(Standing, placement, kills, coins, () => PlayFor(placement, kills, coins)));

    /// <summary>Holds a seat for as long as a match of that result needs, and leaves it.</summary>
    public Task<string> SeatAsync(int placement, int kills = 0, int coins = 0) => Wire.TakeSeatAsync(() => PlayFor(placement, kills, coins));

    /// <summary>
    /// The server pays a result no better than its seat's time explains, and a seat shorter than the quickest win only its share of
    /// that win's prizes, so the match lasts for as long as the whole result and its whole prize need.
    /// </summary>
    Task PlayFor(int placement, int kills, int coins)
    {
        clock?.Advance(MatchPace.Explaining(new GameData { Placement = placement, KillCount = kills, CoinsCollected = coins }, Pace));
        return Task.CompletedTask;
    }

    public Task BuyAsync(string box) => DoAsync(FunctionNames.PurchaseGeneric, new GenericPurchaseRequest { ConfigID = box });

    /// <summary>Wins until the whole trophy road is reached, and claims it.</summary>
    public async Task GetRichAsync()
    {
        while (Statistic(StatisticNames.Trophies) < 1200)
            await PlayAsync(placement: 1, kills: 100, coins: 1000);

        await DoAsync(FunctionNames.ClaimCareerReward, new IndexClaimRequest { Index = 0, Indices = [.. Enumerable.Range(0, 30)] });
    }

    /// <returns>The refusal's exception type.</returns>
    public async Task<string?> RefusedAsync(string function, object? input = null)
    {
        var reply = await Wire.SendAsync(function, input);
        Assert.InRange(reply.Status, HttpStatusCode.BadRequest, HttpStatusCode.InternalServerError - 1);
        return BackendJson.Deserialize<ErrorResponse>(reply.Text)?.ExceptionType;
    }
}
