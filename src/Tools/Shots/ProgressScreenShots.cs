/*
 * Tours the same six menu screens three times in one running game: as the new account, after a
 * season, rivals and finished quests have been added, and in Spanish. Between the last two tours
 * it clicks through the leaderboard, the quests and the pass for states that opening a screen does
 * not show. The order matters, since each step builds on the account and the open screen that the
 * steps before it left.
 */
using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Leaderboard;

namespace Ringfall.Tools.Shots;

/// <summary>Quests, trophy road, pass, profile and leaderboard, as a new player sees them and as a seasoned one does.</summary>
public sealed class ProgressScreenShots : ShotSet
{
    static readonly (string Shot, string State)[] Screens =
    [
        ("quests", MenuStates.Quests), ("road", MenuStates.XpRoad), ("pass", MenuStates.BattlePass), ("profile", MenuStates.Profile),
        ("leaderboard", MenuStates.Leaderboard), ("play", MenuStates.Play),
    ];

    public override string Name => "progress";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        Tour("new");

        game.Season();
        game.AddRivals(8);
        game.FinishQuests(2);
        game.Claim(QuestHelper.Instance.GetActiveQuests()[0]);
        // Rows cached during the first tour would be from before the rivals were added.
        PlayFabHelper.Instance.LeaderboardCache.Clear();
        Tour("seasoned");

        game.Open(MenuStates.Leaderboard);
        game.Click("CROWNS");
        game.Click("GLOBAL");
        Save("leaderboard-choice");
        game.Click("LOCAL");
        Save("leaderboard-local");

        game.Open(MenuStates.Quests);
        game.Click("Day 5");
        studio.SaveAfter(0.4f, "quests-ahead");
        game.Click("Reroll");
        Save("quests-reroll");
        game.Click("close");
        game.FinishQuests(4);
        // The first quest is skipped because it was claimed before the seasoned tour.
        QuestHelper.Instance.GetActiveQuests().Skip(1).ToList().ForEach(game.Claim);
        Save("quests-countdown");

        game.Open(MenuStates.BattlePass);
        Scene.FindAll<BattlePassViewController>()[0].OnPurchaseTierButton();
        Save("pass-skip");
        game.Click("close");
        game.Click("ACTIVATE");
        Save("pass-offer");
        game.Click("Buy");
        Save("pass-premium");

        Terms.Language = "Spanish";
        Tour("spanish");

        void Tour(string account)
        {
            foreach (var (shot, state) in Screens)
            {
                game.Open(state);
                Save($"{shot}-{account}");
            }
        }

        void Save(string shot)
        {
            // Where no leaderboard is in the scene the pattern holds at once, so other screens do
            // not wait here. On the leaderboard it holds once waitRoot is hidden.
            game.WaitUntil(() => Scene.Find<LeaderboardViewController>() is not { waitRoot.ActiveInScene: true });
            studio.SaveAfter(1.5f, shot);
        }
    }
}
