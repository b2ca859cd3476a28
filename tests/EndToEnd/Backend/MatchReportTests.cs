/*
 * Plays matches to their end through a game whose traffic passes a tap, and compares what was sent
 * with what the player is paid. The online test and the first bot match lose the reply to the
 * match report, go to the rewards screen and press RETRY there, so the same result reaches the
 * server twice but may be paid only once. The cell arithmetic of the analytics is checked by
 * itself, without a game.
 */
using Ringfall.Client.Match.Players;
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Client.Menus.Play;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Backend;

/// <summary>From the end of a real match to its rewards.</summary>
public sealed class MatchReportTests
{
    [Fact]
    public void A_result_whose_reply_is_lost_is_paid_once_and_the_next_match_is_reported_afresh() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var match = new QuickMatch(rig.Game, bots: 1).PacifyBots().Land();
        match.Give(match.Me, "COIN");

        rig.Tap.LosesReplies = true;
        Win(match);
        // The tap passes the report on before it drops the reply, so the server has it by now,
        // while the balance read here still stands at 500.
        rig.Game.WaitUntil(() => rig.Lines.Any(line => line.StartsWith("FinishGame error", StringComparison.Ordinal)));
        Assert.Contains("\"CoinsCollected\":1", rig.Tap.To("FinishGamev2")[0].Body);
        Assert.Equal(500, Balance(Currencies.Coins));

        rig.Tap.LosesReplies = false;
        SimulationRunner.ShutDownAll();
        rig.Game.ReturnToMenu(MenuStates.MatchRewards);
        rig.Game.Click("RETRY");
        Assert.All(Scene.FindAll<Component>().Where(IsManager).CountBy(manager => manager.GetType()), kind => Assert.Equal(1, kind.Value));
        rig.Game.WaitUntil(() => rig.Tap.To("Upload").Exists(upload => upload.Body.Contains("GAME_PLAYED")));
        var uploads = string.Concat(rig.Tap.To("Upload").Select(upload => upload.Body));
        Assert.All(["GAME_START", "PLAYER_KILL", "PLACEMENT", "DAMAGE_DEALT"], name => Assert.Contains($"\"Name\":\"{name}\"", uploads));
        Assert.Contains("\"WEAPON\":\"PISTOL\",\"COINS_COLLECTED\":1,\"PLACEMENT\":1", uploads);
        // Paid twice, the balance would be 810 and the count of games 2.
        Assert.Equal((500 + 150 + 5, 1), (Balance(Currencies.Coins), Statistic(StatisticNames.GamesPlayed)));

        match = new QuickMatch(rig.Game, bots: 1).PacifyBots().Land();
        Win(match);
        // The lost report, its retry and the second match make 3, so index 2 is the new match,
        // which must not carry over the first one's coin.
        rig.Game.WaitUntil(() => rig.Tap.To("FinishGamev2").Count == 3);
        Assert.Contains("\"CoinsCollected\":0", rig.Tap.To("FinishGamev2")[2].Body);
        Assert.Empty(Log.Faults);
    });

    [Fact]
    public void A_won_online_match_that_drops_as_its_reply_is_lost_ends_on_the_rewards_and_their_retry() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var game = rig.Game;
        game.SkipToPlayScreen();
        game.Click("BATTLE");
        game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 60);
        var match = QuickMatch.Running(game).Land();
        var before = Coins;

        rig.Tap.LosesReplies = true;
        match.Frame.Global.RespawnEnabled = false;
        match.KillBots();
        game.WaitUntil(() => rig.Lines.Any(line => line.StartsWith("FinishGame error", StringComparison.Ordinal)));
        MatchmakingManager.Instance.Matchmaker.PhotonClient?.Disconnect(DisconnectCause.Timeout);
        game.WaitForState(MenuStates.MatchRewards);
        Assert.Equal(before, Coins);

        rig.Tap.LosesReplies = false;
        game.Click("RETRY", seconds: 10);
        game.WaitUntil(() => Scene.Find<MatchRewardViewController>() is { rewardsRoot.Active: true });
        var shown = int.Parse(Scene.Find<MatchRewardViewController>()!.coinAmount.Text);
        Assert.Equal((2, before + shown), (rig.Tap.To("FinishGamev2").Count, Coins));
        // Without this, a reward of 0 would satisfy the sum above with nothing paid.
        Assert.True(shown > 0);
        Assert.False(PlayViewController.showDisconnectPopup);
    });

    /// <summary>
    /// The cases fit 60 rows of 60 cells, each 10 units wide: x = -400 is clamped to column 0 and z
    /// = 500 to row 59, which gives 59 * 60 + 0 = 3540.
    /// </summary>
    [Theory]
    [InlineData(-300, -300, 0)]
    [InlineData(299.9f, 299.9f, 3599)]
    [InlineData(-400, 500, 3540)]
    public void Places_are_numbered_on_a_clamped_grid(float x, float z, int cell) => Assert.Equal(cell, MatchAnalytics.PositionCell(x, z));

    /// <summary>
    /// Compares names because each manager's base is closed over a different type, while the name
    /// stays the same. Only a direct subclass counts.
    /// </summary>
    static bool IsManager(Component component) => component.GetType().BaseType?.Name == typeof(MonoSingleton<>).Name;

    static void Win(QuickMatch match) =>
        match.Frame.Signals.ApplyDamage(match.Me, match.Bot(0), default, WeaponID.PISTOL, 999, headShot: 0, critical: false);
}
