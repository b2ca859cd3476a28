using Ringfall.Client.Hud;

namespace Ringfall.Tools.Shots;

/// <summary>The end of a solo match, seen by a player who went out before it and stayed to watch.</summary>
public sealed class MatchEndShots : ShotSet
{
    public override string Name => "match-end";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.WaitForState(MenuStates.Tutorial);
        var match = new QuickMatch(game, bots: 5).Land().PacifyBots();
        match.Teleport(match.Me, 0, 0);
        foreach (var bot in Enumerable.Range(0, 5))
            match.Teleport(match.Bot(bot), 4 * bot - 8, 5);

        match.Kill(match.Bot(0), match.Me);
        var hud = Scene.FindAll<PlayerUIController>().Single();
        game.WaitUntil(() => hud.placement.IsRunning);
        game.Run(2.5f);
        hud.OnCloseEliminatedScreen();
        studio.SaveAfter(4, "watching");

        // The last four go out together, and one of them must still win.
        foreach (var bot in Enumerable.Range(1, 4))
            match.Kill(EntityHandle.None, match.Bot(bot), WeaponID.RING);
        game.WaitUntil(() => game.Shows(Terms.Translate("HUD_WINNER")), seconds: 10);
        studio.SaveAfter(1.5f, "winner");
    }
}
