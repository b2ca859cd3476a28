using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Settings;
using Ringfall.Server.Accounts;
using Ringfall.Server.Economy;
using Ringfall.Server.Progression;
using Ringfall.Server.Social;

namespace Ringfall.Server.Http;

/// <summary>The game's own function API: checks a request's envelope and runs the function that it names.</summary>
static class FunctionEndpoint
{
    /// <param name="admission">What the request was counted as before its body was read, which costs more than many a call.</param>
    public static async Task<object?> AnswerAsync(Services services, HttpRequest request, Admission admission, string name)
    {
        var body = await RequestBody.ReadAsync(request, bytes => services.CountSize(admission, bytes));
        var envelope = body.As<ServerCloudScriptContext<JsonElement>>();
        Refusal.Unless(envelope.FunctionName == name, "The envelope names another function.");

        // Strict reading lets a null through where a member's type is generic.
        Refusal.Unless(envelope.FunctionArgument is not null, "The envelope is empty.");
        var hashedCaller = CheckHash(name, envelope.FunctionArgument, services.Rules.Settings.RequestHash);
        if (name == FunctionNames.AppStart)
            return null;

        var input = envelope.FunctionArgument.Data;
        Task<object?> ForCallerAsync(Func<PlayerCall, object?> function) => services.ForPlayerAsync(
            admission,
            call => hashedCaller == call.Account.Id ? function(call) : throw Refusal.Forbidden("The request was made for another player."),
            Calls(name, input));

        if (!name.StartsWith(FunctionNames.GetLeaderboard, StringComparison.Ordinal))
            return await ForCallerAsync(Bind(name, input));

        // Only the asker's own row is read for the call; the top comes from the cache.
        var board = name[FunctionNames.GetLeaderboard.Length..];
        var asked = await ForCallerAsync(Handlers.Answer(input, call => Leaderboards.Ask(call, board)));
        var asker = (Leaderboards.Asker)asked!; // Ask returns one or throws.
        return Leaderboards.Answer(await services.Leaderboards.TopAsync(asker.Title, board), asker);
    }

    static Func<PlayerCall, object?> Bind(string name, JsonElement input) => name switch
    {
        FunctionNames.InitEconomy => Handlers.Answer(input, EconomyStart.Run),
        FunctionNames.GetPhotonToken => Handlers.Answer<PhotonAuthRequest>(input, RoomTokens.Request),
        FunctionNames.LinkSocialAccount => Handlers.Answer<AccountLinkRequest>(input, SocialLinks.Link),
        FunctionNames.ChangeUsername => Handlers.Answer<UsernameRequest>(input, Usernames.Change),
        FunctionNames.DeleteAccount => Handlers.Do<AppVersionRequest>(input, (call, _) => call.Db.DeleteAccount(call.Account.Id)),
        FunctionNames.AddFriends => Handlers.Answer<FriendRequest>(input, Friends.Add),
        FunctionNames.RemoveFriends => Handlers.Answer<FriendRequest>(input, Friends.Remove),
        FunctionNames.GetFriendCode => Handlers.Answer(input, call => new FriendCodeResponse(call.Account.FriendCode)),
        FunctionNames.WriteNotifications => Handlers.Do<NotificationRequest>(input, Notifications.Write),
        FunctionNames.ReadNotifications => Handlers.Answer(input, call => new NotificationList { Notifications = Notifications.Pending(call) }),
        FunctionNames.UploadAnalytics => QuestProgress.Counting(input.As<QuestProgress.Upload>()),
        FunctionNames.UpdateQuest => Handlers.Answer<QuestRequest>(input, Quests.Update),
        FunctionNames.ClaimCareerReward => Handlers.Answer<IndexClaimRequest>(input, TrophyRoad.Claim),
        FunctionNames.ClaimBattlePassReward => Handlers.Answer<BattlePassClaimRequest>(input, BattlePass.Claim),
        FunctionNames.SkipBattlePassTier => Handlers.Answer(input, BattlePass.SkipTier),
        FunctionNames.PurchaseItem => Handlers.Answer<PurchaseItemRequest>(input, Shop.BuyItem),
        FunctionNames.PurchaseGeneric => Handlers.Answer<GenericPurchaseRequest>(input, Shop.BuyOffer),
        FunctionNames.UpgradeItem => Handlers.Answer<ItemUpgradeRequest>(input, Shop.Upgrade),
        FunctionNames.StartGame => Handlers.Do<GameData>(input, (call, _) => Matches.Start(call)),
        FunctionNames.FinishGame => Handlers.Answer<GameData>(input, Matches.Finish),
        _ => throw Refusal.NotFound(),
    };

    /// <summary>
    /// A request that writes many notifications, or adds or removes many friends, costs the database's one thread as much work as that
    /// many requests of one, and counts as many against the account's allowance. The game sends one at a time.
    /// </summary>
    static int Calls(string name, JsonElement input)
    {
        var list = name switch
        {
            FunctionNames.WriteNotifications => nameof(NotificationRequest.Notifications),
            FunctionNames.AddFriends => nameof(FriendRequest.Add),
            FunctionNames.RemoveFriends => nameof(FriendRequest.Remove),
            _ => null,
        };
        var items = input.ValueKind != JsonValueKind.Object || list is null ? [] : input.EnumerateObject()
            .Where(member => member.Name.Equals(list, StringComparison.OrdinalIgnoreCase) && member.Value.ValueKind == JsonValueKind.Array);
        return Math.Max(1, items.Sum(member => member.Value.GetArrayLength()));
    }

    /// <returns>The player that the hash was made for.</returns>
    static string CheckHash(string name, CloudScriptRequest<JsonElement> argument, RequestHashSettings settings)
    {
        var (claimed, inputs) = argument.Hash;
        var isComplete = inputs is [_, _, .. var constants, _]
            && constants.SequenceEqual(settings.Constants)
            && inputs.All(x => x is not null);
        Refusal.Unless(isComplete && HashHelper.GetHash(inputs, settings) == claimed, "The hash is wrong.");
        Refusal.Unless(argument.Data.ValueKind == JsonValueKind.Object, "The input is not an object.");

        var sent = BackendJson.Serialize(new { functionName = name, input = argument.Data });
        Refusal.Unless(inputs[^1] == sent || Compact(inputs[^1]) == sent, "The hash was made for another input.");
        return inputs[0];
    }

    /// <summary>Another JSON writer may escape the same text differently.</summary>
    static string? Compact(string json)
    {
        try
        {
            return BackendJson.Serialize(JsonSerializer.Deserialize<JsonElement>(json));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
