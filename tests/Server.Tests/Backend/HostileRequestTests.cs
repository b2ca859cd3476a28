/*
 * Sends a running test server requests that are malformed, forged, late or made for another
 * player, and checks that they are turned away as the caller's error without changing what players
 * own. Tests join one or two players, build honest inputs, and derive damaged variants from them:
 * MangleDeeply replaces parts at any depth of a function's input, Mangle only top-level members.
 * State is then compared by joining again under the same device. The last two tests cover how long
 * a ticket and a room token hold, with IsAdmitted trying a token against the room server.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Rooms;
using Ringfall.Server.Limits;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>Requests that are damaged, forged or not the caller's to make.</summary>
public sealed class HostileRequestTests : BackendTest
{
    /// <summary>A test here sends hundreds of calls at once, far past one account's allowance, which has tests of its own.</summary>
    protected override ServerOptions Configure(ServerOptions options) =>
        options with { Limits = options.Limits with { RequestsPerAccount = Rate.Unlimited } };

    /// <summary>
    /// Each entry is JSON text that JsonNode.Parse must accept, since the damage meant here is in
    /// the values and not the syntax. 2147483647 is the largest int, and 1e99 overflows integers
    /// and decimal alike. An entry of "null" parses to a null node.
    /// </summary>
    static readonly string[] Nonsense =
        ["null", "-1", "2147483647", "1e99", "\"\"", "\"'; DROP TABLE accounts;--\"", "[]", "[null]", "[-1]", "[{}]", "{}", "{\"a\":null}"];

    [Fact]
    public async Task Nonsense_in_any_part_of_any_function_is_no_server_error_and_changes_nothing()
    {
        var player = await JoinAsync();

        // A function that needs no input still checks the form of what it gets. Once the gems are spent, a skip can change nothing.
        Assert.Equal(HttpStatusCode.BadRequest, (await player.Wire.SendAsync(SkipBattlePassTier, new { AppVersion = -1 })).Status);
        // The spending has to come before the calls below, because the list includes this same
        // function and some of its mangled inputs may still be accepted.
        await player.DoAsync(SkipBattlePassTier);
        await player.DoAsync(SkipBattlePassTier);
        var now = Time.GetUtcNow().UtcDateTime;
        var stranger = new Notification
        {
            Id = "n", Timestamp = now, ExpirationTime = now.AddHours(1), Sender = player.Wire.Id, Recipient = "nobody", Data = "{}",
        };
        // Meta holds both a plain string and an array, so that the deep mangling also reaches
        // values nested inside an open-ended dictionary.
        var alien = new BackendAnalyticsEvent { Name = "NO_SUCH_EVENT", Timestamp = now, Meta = { ["SCENE"] = "x", ["EMOTES"] = new[] { "a" } } };
        (string Function, object? Input)[] calls =
        [
            (AppStart, null),
            (InitEconomy, null),
            (GetFriendCode, null),
            (SkipBattlePassTier, null),
            (GetLeaderboard + "Trophies-Global", null),
            (GetLeaderboard + "Trophies-ZZ", null),
            (GetLeaderboard + "Nonsense", null),
            (GetLeaderboard, null),
            (GetPhotonToken, new PhotonAuthRequest { PhotonRealtimeAppId = "x" }),
            (LinkSocialAccount, new AccountLinkRequest { SocialLoginProvider = LoginIdentityProvider.GameCenter, SocialId = "x" }),
            (ChangeUsername, new UsernameRequest { Username = "" }),
            (AddFriends, new FriendRequest { Add = [new() { PlayfabId = "nobody", FriendCode = "00000" }] }),
            (RemoveFriends, new FriendRequest { Remove = ["nobody"] }),
            (WriteNotifications, new NotificationRequest { Notifications = [stranger] }),
            (UploadAnalytics, new BackendAnalyticsRequest { Events = [alien] }),
            (UpdateQuest, new QuestRequest { Action = QuestUpdateType.Reroll }),
            (ClaimCareerReward, new IndexClaimRequest { Index = 0 }),
            (ClaimBattlePassReward, new BattlePassClaimRequest { Index = 29, IsFree = true }),
            (PurchaseItem, new PurchaseItemRequest { ItemId = player.Catalogued(Currencies.NameChanges).Id, Amount = -1 }),
            (PurchaseGeneric, new GenericPurchaseRequest { ConfigID = "" }),
            (UpgradeItem, new ItemUpgradeRequest { ItemId = Currencies.Coins }),
            (StartGame, new GameData()),
            (FinishGame, new GameData { Placement = 1, KillCount = 0, CoinsCollected = 0 }),
        ];

        foreach (var (function, input) in calls)
        {
            // Variants of one function are sent at once, and the next function waits for their
            // replies. Success is allowed too, as a replaced part may still be valid input; the
            // comparison at the end catches any change that came of it.
            foreach (var reply in await Task.WhenAll(MangleDeeply(input).Select(mangled => player.Wire.SendAsync(function, mangled))))
                Assert.True(reply.Status < HttpStatusCode.InternalServerError, $"{function}: {reply.Text}");
        }

        Assert.Equal(player.Possessions, (await JoinAsync()).Possessions);
    }

    [Fact]
    public async Task Nonsense_in_any_member_of_an_account_call_is_no_server_error()
    {
        var player = await JoinAsync();
        (string Call, object Input)[] calls =
        [
            (AccountCalls.Login, new LoginRequest(LoginIdentityProvider.Custom) { Id = "x" }),
            (AccountCalls.FindLinkedPlayers, new LinkedPlayersRequest(LoginIdentityProvider.GameCenter, [])),
            (AccountCalls.UpdateUserData, new UserDataRequest([], [])),
            (AccountCalls.UpdatePublisherData, new PublisherDataRequest("k", "v")),
            (AccountCalls.UpdateAvatarUrl, new AvatarRequest("")),
            (AccountCalls.RegisterForPush, new PushRegistration(PushPlatform.IOS, "t")),
        ];

        // Only top-level members are replaced here, so a request with two members gives 24 calls,
        // twelve for each.
        foreach (var (call, mangled) in calls.SelectMany(call => Mangle(call.Input).Select(mangled => (call.Call, mangled))))
        {
            // A refusal arrives as an exception, so it is recorded instead of thrown, and the loop
            // goes on to the next variant.
            var failure = await Record.ExceptionAsync(() => player.Wire.Accounts.CallAsync<object>(call, mangled));
            Assert.False(failure is AccountException { Error.Error: AccountErrorCode.ServiceUnavailable }, $"{call}: {mangled}");
        }
    }

    [Fact]
    public async Task A_purchase_whose_envelope_is_damaged_or_forged_is_refused_with_an_error_body()
    {
        var (player, other) = (await JoinAsync(), await JoinAsync("other"));
        var offer = new GenericPurchaseRequest { ConfigID = "lootbox_free_config" };
        // Prepare gives the URL, headers and body without sending them, so each forgery below can
        // alter one of these and leave the others as they were.
        var honest = player.Wire.Prepare(PurchaseGeneric, offer);
        var json = Encoding.UTF8.GetString(honest.Body);
        FunctionRequest With(string body) => honest with { Body = Encoding.UTF8.GetBytes(body) };

        FunctionRequest[] forgeries =
        [
            With(json.Replace("\"ConfigID\":\"lootbox_free", "\"ConfigID\":\"lootbox_coin")),
            With(json.Replace("lootbox_free", "lootbox_coin")),
            With(json.Replace("lootbox_free", "\\ud800")),
            With(json.Replace("\"Inputs\":[", "\"Inputs\":[null,")),
            With(json + new string(' ', 2 << 20)),
            With(new string('[', 5000)),
            With(""),
            honest with { Headers = [] },
            honest with { Headers = other.Wire.Prepare(PurchaseGeneric, offer).Headers },
            honest with { Url = player.Wire.Prepare(SkipBattlePassTier).Url },
            .. Mangle(JsonNode.Parse(json))
                .Where(body => body["FunctionArgument"] is not JsonObject { Count: 2 })
                .Select(body => With($"{body}")),
            .. Enumerable.Range(1, 20).Select(cut => With(json[..(json.Length * cut / 21)])),
        ];

        foreach (var reply in await Task.WhenAll(forgeries.Select(forgery => player.Wire.Functions.SendAsync(forgery))))
        {
            Assert.InRange((int)reply.Status, 400, 499);
            // The null-conditional chain makes a missing body, missing details or a missing
            // identifier fail alike.
            Assert.NotNull(BackendJson.Deserialize<ErrorResponse>(reply.Text)?.Details?.TraceIdentifier);
            Assert.DoesNotContain("a-secret-device", reply.Text);
        }

        Assert.Equal(player.Possessions, (await JoinAsync()).Possessions);
        // The second player is checked as well, because one forgery carries that player's headers
        // and could have been charged to them.
        Assert.Equal(other.Possessions, (await JoinAsync("other")).Possessions);
    }

    [Fact]
    public async Task A_ticket_runs_out_and_no_credential_is_stored_in_the_clear()
    {
        var player = await JoinAsync();
        foreach (var file in Directory.GetFiles(Storage.Path))
        {
            // The server still has its files open, hence the sharing mode. Latin-1 maps each byte
            // to one character, so ASCII text can be found even inside binary files.
            using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            var stored = await reader.ReadToEndAsync();
            Assert.DoesNotContain("a-secret-device", stored, StringComparison.Ordinal);
            Assert.DoesNotContain(player.Wire.Accounts.Context.SessionTicket, stored, StringComparison.Ordinal);
        }

        // Moves the test's clock, so the ticket expires without a real wait.
        Time.Advance(TimeSpan.FromHours(24));
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.Wire.SendAsync(InitEconomy)).Status);
    }

    [Fact]
    public async Task A_room_token_admits_only_its_own_player_and_outlives_the_next_one()
    {
        var (player, other) = (await JoinAsync(), await JoinAsync("other"));
        var request = new PhotonAuthRequest { PhotonRealtimeAppId = Settings.RoomApplicationId };
        var first = await player.Wire.CallAsync<PhotonAuthResponse>(GetPhotonToken, request);
        // The reply is dropped: this call only issues a newer token, so that the checks below show
        // the first one still holds.
        await player.Wire.CallAsync<PhotonAuthResponse>(GetPhotonToken, request);

        Assert.True(IsAdmitted($"test:{player.Wire.Id}", first));
        Assert.False(IsAdmitted($"test:{other.Wire.Id}", first));
        // The right player's id under another prefix must be refused too, so the token is bound to
        // the whole username.
        Assert.False(IsAdmitted($"live:{player.Wire.Id}", first));
    }

    static bool IsAdmitted(string username, PhotonAuthResponse grant)
    {
        var client = new RoomClient();
        var settings = new RoomSettings { Regions = [new("home", "127.0.0.1", grant.room_port)] };
        client.Connect(settings, new RoomCredentials(username, grant.token ?? ""), "nickname");
        // The client makes progress only as Service is called, so the wait has to pump it. A
        // refusal ends the wait as a lost connection, while 30 seconds without either outcome fail
        // the test instead of passing for a refusal.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                client.Service();
                return client.IsReady || !client.IsConnected;
            },
            TimeSpan.FromSeconds(30)));

        // Read before disconnecting, which ends the state being asked about.
        var isAdmitted = client.IsReady;
        client.Disconnect();
        return isAdmitted;
    }

    /// <summary>The input, whole and in each of its parts at any depth, replaced in turn by each kind of nonsense.</summary>
    static IEnumerable<JsonNode?> MangleDeeply(object? input)
    {
        var whole = JsonNode.Parse(BackendJson.Serialize(input ?? new AppVersionRequest()));
        return Nonsense.SelectMany(value => Replacements(whole, value));
    }

    /// <summary>
    /// Yields the replacement for the node itself, then recurses into each member or item and puts
    /// every result into a copy of the node. For {"Add":[{"X":1}]} that makes four variants for one
    /// value: the root, the array, its element and X. Over the twelve kinds of nonsense it makes
    /// 48.
    /// </summary>
    static IEnumerable<JsonNode?> Replacements(JsonNode? node, string value)
    {
        yield return JsonNode.Parse(value);
        // Pairs each part with a setter that takes the target as an argument, so the same key or
        // index can be applied to a fresh copy each time. Plain values and null have no parts,
        // which ends the recursion.
        IEnumerable<(Action<JsonNode, JsonNode?> Set, JsonNode? Part)> parts = node switch
        {
            JsonObject members => members.Select(member => ((Action<JsonNode, JsonNode?>)((copy, part) => copy[member.Key] = part), member.Value)),
            JsonArray items => items.Select((item, index) => ((Action<JsonNode, JsonNode?>)((copy, part) => copy[index] = part), item)),
            _ => [],
        };
        foreach (var (set, part) in parts.ToList())
        {
            foreach (var replaced in Replacements(part, value))
            {
                // A copy for each variant keeps the source intact for the next one. The node
                // cannot be null here, since a null node has no parts to loop over.
                var copy = node!.DeepClone();
                set(copy, replaced);
                yield return copy;
            }
        }
    }

    /// <summary>The input with each of its members in turn replaced by each kind of nonsense.</summary>
    static IEnumerable<JsonObject> Mangle(object? input)
    {
        // Input that does not serialize to a JSON object fails the test at once, as it would have
        // no members to replace.
        var whole = Assert.IsType<JsonObject>(JsonNode.Parse(BackendJson.Serialize(input)));
        foreach (var (member, value) in whole.SelectMany(member => Nonsense.Select(value => (member.Key, value))))
        {
            // Both the copy and the parsed value are made anew for each variant, because a
            // JsonNode can have only one parent.
            var mangled = whole.DeepClone().AsObject();
            mangled[member] = JsonNode.Parse(value);
            yield return mangled;
        }
    }
}
