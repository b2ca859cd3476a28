/*
 * Plays one duo match in a 3840 by 2160 window through the team HUD, from pings to a revive to the
 * placement screen. The steps share one match and depend on their order: the mates are first put
 * 1.5 apart, so that E can later revive the fallen one, and the whole team falls last, because
 * that brings up the placement.
 */
using Ringfall.Client.Hud.Team;
using Ringfall.Client.Menus.Placement;

namespace Ringfall.EndToEnd.Hud;

public class DuoHudTests
{
    [Fact]
    public void On_a_large_screen_a_mate_is_pinged_to_and_revived_and_a_wiped_team_is_placed() => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var game = new GameDriver(profile.Path, width: 3840, height: 2160);
        var match = new QuickMatch(game, bots: 3, GameMode.ROYALE_DUO).Land().PacifyBots();
        var (team, mate) = (Scene.FindAll<TeamUIController>().Single(), match.Bot(0));
        match.Teleport(match.Me, 0, 0);
        match.Teleport(mate, -1.5f, 0);
        game.Run(2);

        match.PointAt(match.GroundAt(3, -2));
        // A single press may not show its ping at once, since a second press soon after makes it
        // an enemy ping instead.
        game.Press(Key.Q, seconds: 0.4f);
        Assert.False(team.myPing.IsShown);
        game.Run(2.5f);
        Assert.Equal((true, PingType.NONE), (team.myPing.IsShown, team.myPing.Type));
        game.Press(Key.Q);
        game.Press(Key.Q, seconds: 0.2f);
        Assert.Equal(PingType.ENEMY, team.myPing.Type);

        match.Kill(match.Bot(1), mate);
        game.WaitUntil(() => team.reviveButton.IsRunning);
        game.Press(Key.E, seconds: 0.2f);
        game.WaitUntil(() => match.Frame.Get<PlayerComponent>(mate).IsAlive);

        match.Kill(match.Bot(1), mate);
        match.Kill(match.Bot(1), match.Me);
        game.WaitUntil(() => Scene.Find<PlacementUIController>() is not null);
        Assert.Empty(Log.Faults.Concat(Log.MissingContent));
    });
}
