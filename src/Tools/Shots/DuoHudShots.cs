/*
 * Plays a duo match in which bot 0 is the team-mate, and saves the HUD with a ping, during a
 * revive and once respawns are over.
 */
namespace Ringfall.Tools.Shots;

/// <summary>What the HUD shows of a team-mate.</summary>
public sealed class DuoHudShots : ShotSet
{
    public override string Name => "duo";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        var match = new QuickMatch(game, mode: GameMode.ROYALE_DUO).Land().PacifyBots();
        match.Teleport(match.Me, 0, 0);
        match.Teleport(match.Bot(0), -40, 10);
        game.Run(2);
        match.PointAt(match.GroundAt(5, 3));
        game.Press(Key.Q);
        Scene.Find<GamePlayeQuestNotification>()?.ShowNotification(QuestHelper.Instance.GetActiveQuests()[0]);
        studio.SaveAfter(1.5f, "ping");

        // Brings the team-mate within reach before it goes down, since the wait below needs the
        // player to be able to revive it.
        match.Teleport(match.Bot(0), -1.5f, 0);
        match.Kill(match.Bot(3), match.Bot(0));
        game.WaitUntil(() => match.Frame.Get<ReviveComponent>(match.Me).CanRevive);
        match.Frame.Events.RespawnDisabledAlert(timeLeft: 5);
        studio.SaveAfter(0.5f, "revive");

        // Respawning ends as the countdown runs out.
        game.Run(4.5f);
        // The half second before the last picture and the 4.5 since add up to the 5 announced.
        match.Frame.Events.RespawnDisabledAlert(timeLeft: 0);
        studio.SaveAfter(0.5f, "respawns-over");
    }
}
