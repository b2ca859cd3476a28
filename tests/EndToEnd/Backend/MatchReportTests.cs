using Ringfall.Client.Backend.Reports;
using Ringfall.Client.Telemetry.Analytics;
using Ringfall.Engine.Scenes;
using Ringfall.Online.Economy;
using Ringfall.Online.Progression;
using Ringfall.Sim.Model.Weapons;
using Ringfall.Support;
using Ringfall.Tools.Driving;
using static Ringfall.EndToEnd.Backend.TappedGame;

namespace Ringfall.EndToEnd.Backend;

/// <summary>From the end of a real match to its rewards.</summary>
public sealed class MatchReportTests
{
    [Fact]
    public void A_result_whose_reply_is_lost_is_paid_once_and_the_next_match_is_reported_afresh() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var reporter = PlayFabGameManager.Instance;
        var hash = Helper.Settings.ResultHash.Expected(trophies: 0, wins: 0, placement: 1, gamesPlayed: 0);
        var match = new QuickMatch(rig.Game, bots: 1).PacifyBots().Land();
        match.Give(match.Me, "COIN");

        rig.Tap.LosesReplies = true;
        Win(match);
        rig.Game.WaitUntil(() => rig.Lines.Any(line => line.StartsWith("FinishGame error", StringComparison.Ordinal)));
        Assert.Contains("\"CoinsCollected\":1", rig.Tap.To("FinishGamev2")[0].Body);
        Assert.Contains(hash, rig.Tap.To("FinishGamev2")[0].Body);
        Assert.Equal(500, Balance(Currencies.Coins));

        rig.Tap.LosesReplies = false;
        reporter.FinishGameWithPlacement(1, hash, 1);
        rig.Game.WaitUntil(() => reporter.LastGameResponse is not null);
        Assert.Equal((500 + 150 + 5, 1), (Balance(Currencies.Coins), Statistic(StatisticNames.GamesPlayed)));

        match = new QuickMatch(rig.Game, bots: 1).PacifyBots().Land();
        Win(match);
        rig.Game.WaitUntil(() => rig.Tap.To("FinishGamev2").Count == 3);
        Assert.Contains("\"CoinsCollected\":0", rig.Tap.To("FinishGamev2")[2].Body);
        Assert.Empty(Log.Faults);
    });

    [Theory]
    [InlineData(-300, -300, 0)]
    [InlineData(299.9f, 299.9f, 3599)]
    [InlineData(-400, 500, 3540)]
    public void Places_are_numbered_on_a_clamped_grid(float x, float z, int cell) => Assert.Equal(cell, MatchAnalytics.PositionCell(x, z));

    static void Win(QuickMatch match) =>
        match.Frame.Signals.ApplyDamage(match.Me, match.Bot(0), default, WeaponID.PISTOL, 999, headShot: 0, critical: false);
}
