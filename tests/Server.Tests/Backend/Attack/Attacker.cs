using System.Collections.Concurrent;
using System.Net;
using Ringfall.Online.Settings;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend.Attack;

/// <summary>
/// One client of an account that sends the economy's and the rooms' calls in a random order, with arguments both valid and not, and
/// keeps what it takes to check afterwards that nothing was paid twice or beyond the ceiling.
/// </summary>
/// <param name="stranger">A player who has befriended none of the attackers, and whom they invite to their parties all the same.</param>
public sealed class Attacker(Player player, BackendSettings settings, Uri server, Random random, Attacker.Account account, string stranger)
{
    static readonly string[] Offers =
    [
        "lootbox_coin_config", "lootbox_big_config", "lootbox_elite_config", "lootbox_free_config", "lucky_spin_config",
        "lootbox_ad_config", "nothing",
    ];

    /// <summary>Within the time for which the room service keeps an empty room.</summary>
    static readonly TimeSpan ParkedFor = TimeSpan.FromMinutes(4);

    /// <summary>Spellings of the kind that the game reads as a party invitation, and some that it does not.</summary>
    static readonly string[] InvitationKinds =
        ["1", "1.0", "\"PartyInvite\"", "\" partyinvite \"", "\"01\"", "\"+1\"", "\"Unknown, PartyInvite\"", "\"1\"", "\"2\"", "null"];

    static readonly string[] EventNames =
        ["GAME_PLAYED", "PLAYER_KILL", "DAMAGE_DEALT", "LOOTBOX_OPEN", "WEAPON_PICKUP", "SKILL_USED", "PLACEMENT"];

    /// <summary>What the clients of one account share.</summary>
    public sealed class Account
    {
        /// <summary>Seats that the relay handed this account, and seats that it handed others, to report as ours.</summary>
        public ConcurrentBag<string> Seats { get; } = [];

        /// <summary>Every tier claim that succeeded, by track and tier: each may succeed once.</summary>
        public ConcurrentBag<string> Claims { get; } = [];

        /// <summary>What one-off claims and purchases granted, which the ceiling of earnings does not cover.</summary>
        public ConcurrentDictionary<string, int> Bought { get; } = [];

        public ConcurrentBag<string> Faults { get; } = [];

        /// <summary>The rooms that it has made. It keeps to the pace at which the room service lets an account make them.</summary>
        public int Rooms;

        public DateTime Began { get; } = DateTime.UtcNow;

        /// <summary>
        /// Rooms that stand empty, kept by the room service for a while, with the time that they were first sat in and the time from
        /// which to sit in them again.
        /// </summary>
        public ConcurrentQueue<(RoomSeat Room, DateTime Since, DateTime Ripe)> Parked { get; } = [];

        public bool MayMakeRoom() =>
            Interlocked.Increment(ref Rooms) <= 10 + ((DateTime.UtcNow - Began).TotalSeconds / 10) || Interlocked.Decrement(ref Rooms) < 0;
    }

    public int Calls { get; private set; }

    public async Task RunAsync(DateTime until, ConcurrentBag<string> othersSeats)
    {
        while (DateTime.UtcNow < until)
        {
            Calls++;
            try
            {
                await ActAsync(othersSeats);
            }
            catch (Exception e) when (e is IOException or TimeoutException or HttpRequestException { StatusCode: not null })
            {
                // The room service may drop a client that breaks its rules; a refusal is an answer.
                if (e is HttpRequestException { StatusCode: >= HttpStatusCode.InternalServerError } failed)
                    account.Faults.Add(failed.Message);
            }
        }
    }

    Task ActAsync(ConcurrentBag<string> othersSeats) => random.Next(13) switch
    {
        0 when !account.MayMakeRoom() => ReportAsync(othersSeats),
        0 => SitAsync(),
        1 => ReportAsync(othersSeats),
        2 => CallAsync(UploadAnalytics, new { Events = Events() }),
        3 => CallAsync(UpdateQuest, new QuestRequest { QuestID = Quest(), Action = (QuestUpdateType)random.Next(-1, 5) }),
        4 => BuyAsync(PurchaseGeneric, new GenericPurchaseRequest { ConfigID = Offers[random.Next(Offers.Length)] }),
        5 => BuyAsync(PurchaseItem, new PurchaseItemRequest { ItemId = player.Catalogued(player.Pass).Id, Amount = random.Next(-1, 3) }),
        6 => RoadAsync(),
        7 => ClaimPassAsync(),
        8 => BuyAsync(SkipBattlePassTier, null),
        9 => CallAsync(UpgradeItem, new ItemUpgradeRequest { ItemId = random.Next(2) == 0 ? "SKIN1" : "PERK_NONE" }),
        10 => CallAsync(InitEconomy, null),
        11 => InviteAsync(),
        _ => RoomTricksAsync(),
    };

    Task InviteAsync()
    {
        var kind = InvitationKinds[random.Next(InvitationKinds.Length)];
        var invitation = $$"""{"TargetUserId":"{{stranger}}","RoomCode":"12345","EventType":{{kind}}}""";
        var note = Notification.Create(player.Wire.Id, stranger, invitation, DateTimeOffset.UtcNow);
        return CallAsync(WriteNotifications, new NotificationRequest { Notifications = [note] });
    }

    /// <summary>Seats held for a moment, some side by side with others of the same account.</summary>
    async Task SitAsync()
    {
        var hold = TimeSpan.FromMilliseconds(random.Next(0, 1500));
        account.Seats.Add(await player.Wire.TakeSeatAsync(() => Task.Delay(hold)));
    }

    /// <summary>
    /// A room sat in, left or lost, and parked while it stands empty; or one parked earlier, sat in again and reported at once as won,
    /// as if its seat had been held all the while.
    /// </summary>
    async Task RoomTricksAsync()
    {
        var isParked = account.Parked.TryDequeue(out var parked);
        if (isParked && DateTime.UtcNow - parked.Since > ParkedFor)
            return;

        // A room pays the most once it has stood a while, if a seat taken again counted from the match's beginning.
        if (isParked && DateTime.UtcNow < parked.Ripe)
        {
            account.Parked.Enqueue(parked);
            isParked = false;
        }

        if (!isParked && !account.MayMakeRoom())
        {
            await Task.Delay(random.Next(0, 50));
            return;
        }

        var room = isParked ? parked.Room : await RoomSeat.OpenAsync(player, settings, server);
        if (isParked)
            await room.ReconnectAsync();

        try
        {
            // Kept from the random reports until it is sat in again, so that they do not spend it first.
            var seat = await room.SitAsync();
            if (isParked)
            {
                account.Seats.Add(seat);
                await CallAsync(InitEconomy, null);
                var won = player.Wire.FinishReport(player.Standing, placement: 1, kills: 100, coins: 1000, matchId: seat);
                await CallAsync(FinishGame, won);
            }

            await Task.Delay(random.Next(0, 500));
            if (random.Next(2) == 0)
                await room.LeaveAsync();
        }
        finally
        {
            room.Drop();
            var since = isParked ? parked.Since : DateTime.UtcNow;
            account.Parked.Enqueue((room, since, since + TimeSpan.FromSeconds(random.Next(2, 90))));
        }
    }

    Task ReportAsync(ConcurrentBag<string> othersSeats)
    {
        var seats = random.Next(4) == 0 ? othersSeats : account.Seats;
        var seat = random.Next(6) == 0 ? null : seats.ElementAtOrDefault(random.Next(Math.Max(seats.Count, 1)));
        var report = player.Wire.FinishReport(
            player.Standing, placement: random.Next(0, 22), kills: random.Next(-1, 102), coins: random.Next(-1, 1002), matchId: seat);
        var misHashed = player.Wire.FinishReport(new BackendResponse(), report.Placement, matchId: seat);
        return CallAsync(FinishGame, random.Next(5) == 0 ? misHashed : report);
    }

    Task RoadAsync()
    {
        var tier = random.Next(-2, 32);
        return ClaimAsync(ClaimCareerReward, "road", tier, new IndexClaimRequest { Index = tier });
    }

    Task ClaimPassAsync()
    {
        var (tier, isFree) = (random.Next(-1, 31), random.Next(2) == 0);
        var request = new BattlePassClaimRequest { Index = tier, IsFree = isFree };
        return ClaimAsync(ClaimBattlePassReward, isFree ? "free" : "premium", tier, request);
    }

    async Task ClaimAsync(string function, string track, int tier, object input)
    {
        if (await CallAsync(function, input) is { } reply)
        {
            account.Claims.Add($"{track} {tier}");
            Keep(reply);
        }
    }

    async Task BuyAsync(string function, object? input)
    {
        if (await CallAsync(function, input) is { } reply)
            Keep(reply);
    }

    void Keep(BackendResponse reply)
    {
        foreach (var item in reply.rewards ?? [])
            account.Bought.AddOrUpdate(player.Name(item.Id), item.Amount ?? 0, (_, sum) => sum + (item.Amount ?? 0));
    }

    /// <returns>The reply, if the call succeeded.</returns>
    async Task<BackendResponse?> CallAsync(string function, object? input)
    {
        var reply = await player.Wire.SendAsync(function, input);
        if ((int)reply.Status >= 500)
            account.Faults.Add($"{function}: {(int)reply.Status} {reply.Text}");

        if (!reply.IsSuccess || BackendJson.Deserialize<BackendResponse>(reply.Body) is not { } answer)
            return null;

        // Uploads answer with the quests alone.
        if (answer.inventory is { Count: > 0 })
            player.Remember(answer);

        return answer;
    }

    string? Quest() => random.Next(5) == 0 ? "QUEST_NONE" : player.Quests.ActiveQuests.Keys.ElementAtOrDefault(random.Next(5));

    object[] Events() =>
    [
        .. Enumerable.Range(0, random.Next(0, 250)).Select(_ => (object)new
        {
            Name = EventNames[random.Next(EventNames.Length)],
            Timestamp = DateTime.UtcNow.AddTicks(random.Next()),
            Meta = new { PLACEMENT = random.Next(1, 21), DAMAGE = random.Next(-10, 10000), DASH_COUNT = random.Next(100), WEAPON = "AK" },
        }),
    ];
}
