namespace Ringfall.Tools.Shots;

/// <summary>The screen after a match: waiting in vain, and the pages of a win that brings a promotion.</summary>
public sealed class RewardShots : ShotSet
{
    public override string Name => "rewards";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        game.ReportMatch(placement: 2, kills: 3);
        PlayFabGameManager.Instance.ClearLastGame();
        game.ReturnToMenu(MenuStates.MatchRewards);
        studio.SaveAfter(2, "waiting");
        studio.SaveAfter(5, "failed");

        game.ReportMatch(placement: 1, kills: 6);
        studio.SaveAfter(5.5f, "result");
        studio.SaveAfter(3.7f, "league");
        studio.SaveAfter(1.5f, "promotion");
        game.Click("CONTINUE");
        game.Click("QUESTS");
        studio.SaveAfter(1, "quests");

        // The trophies for the shop and the pass are won, and their tiers of the road wait to be claimed.
        game.Open(MenuStates.Play);
        studio.SaveAfter(1, "play-claim");
        Terms.Language = "Spanish";
        studio.SaveAfter(1, "play-claim-spanish");
        Terms.Language = "English";

        // A report of a match that the server has no seat for, as the offline first match would be once more.
        PlayFabGameManager.Instance.MatchId = null;
        PlayFabGameManager.Instance.FinishGameWithPlacement(4, MenuShortcuts.ResultHash(4), coinsCollected: 0);
        game.WaitUntil(() => PlayFabGameManager.Instance.LastGameRefusal is not null);
        game.ReturnToMenu(MenuStates.MatchRewards);
        studio.SaveAfter(2, "refused");
    }
}
