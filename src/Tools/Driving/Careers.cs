using Microsoft.Extensions.Time.Testing;
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Tools.Driving;

/// <summary>Gives the player a past, and rivals, on the built-in server.</summary>
public static class Careers
{
    const int ClaimedTiers = 5;

    extension(GameDriver game)
    {
        /// <summary>Some weeks of play: trophies, the first tiers of the road, money, and part of a collection.</summary>
        public void Season()
        {
            foreach (var placement in (int[])[1, 3, 1, 2, 6, 1, 4, 2, 3, 2])
                game.ReportMatch(placement, kills: 7 - placement);

            var isClaimed = false;
            PlayFabEconomyManager.Instance.ClaimXpRoadReward([.. Enumerable.Range(0, ClaimedTiers)], _ => isClaimed = true, null);
            game.WaitUntil(() => isClaimed);
            game.Hold(
                (Currencies.Coins, 2450), (Currencies.Gems, 480), (Currencies.BattlePassPoints, 150),
                ("SKIN_MARLO", 1), ("SKIN_RUSTY", 1), ("SKIN_LOTL", 1), ("SKIN_FATHOM", 1), ("SKIN_PUFFIN", 1),
                ("GLIDER_KITE", 1), ("GLIDER_JELLY", 1),
                ("EMOTE_LOVE", 1), ("EMOTE_GUITAR", 1),
                ("PERK_ITEM_LUNCH_BOX", 9), ("PERK_ITEM_COWBOY_HAT", 2), ("PERK_ITEM_BOLTS_SHOE", 3),
                ("PERK_ITEM_LUCKY_DRAW", 5), ("PERK_ITEM_SQUIRE_SHIELD", 1), ("PERK_ITEM_TURBO_DRINK", 1));
        }

        /// <summary>Completes the first few quests of the day.</summary>
        public void FinishQuests(int count) => game.Edit(
            QuestHelper.Instance.GetActiveQuests().Take(count)
                .Select(id => ($"$.Quests.ActiveQuests.{id}.Progress", QuestHelper.Instance.GetRequiredProgress(id))));

        public void Claim(string questId)
        {
            QuestHelper.Instance.FinishQuest(questId, null);
            game.WaitUntil(() => QuestHelper.Instance.IsQuestClaimed(questId));
        }

        /// <summary>Other players, each in another skin and with more matches behind them than the last.</summary>
        public void AddRivals(int count)
        {
            var (settings, skins) = (PlayFabHelper.Instance.Settings, SkinManager.Instance.CharacterSkinManager.GetPlayerItems());
            using var http = new HttpClient();
            var careers = Task.Run(async () =>
            {
                for (var rival = 0; rival < count; rival++)
                {
                    var player = new ScriptedPlayer(http, game.ServerUrl, settings, $"rival-device-{rival}");
                    await PlayAsync(player, rival, skins[^(rival + 1)].skinID, game.Calendar);
                }
            });

            game.WaitUntil(() => careers.IsCompleted);
            careers.GetAwaiter().GetResult();
        }
    }

    /// <param name="calendar">The built-in server's clock, on which each match takes as long as its result needs.</param>
    static async Task PlayAsync(ScriptedPlayer player, int rival, string skin, FakeTimeProvider calendar)
    {
        Task Match()
        {
            calendar.Advance(MatchSeats.MatchLength);
            return Task.CompletedTask;
        }

        await player.LoginAsync();
        var looks = new ProfileMetadata(skin, null, [], []).GetJsonString();
        await player.Accounts.CallAsync<object>(AccountCalls.UpdateAvatarUrl, new AvatarRequest(looks));
        var standing = await player.CallAsync(FunctionNames.InitEconomy);
        for (var match = 0; match <= 2 * rival; match++)
        {
            var report = await player.PlayAsync(standing, placement: 1 + (match % 3), kills: 3, match: Match);
            standing = await player.CallAsync(FunctionNames.FinishGame, report);
        }
    }
}
