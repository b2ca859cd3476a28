/*
 * Records two matches, plays the second back and sends it through upload, download and analysis.
 * RecordLongMatchThatIsLost leaves a long recording for the short match to replace. The samples of
 * the short match are then the measure for what OpenReplay shows and for what UploadAndDownload
 * returns. The replay key has to be in the environment before the GameDriver starts its server,
 * and live simulations have to be shut down before the replay opens.
 */
using Ringfall.Client.Telemetry.Replays;
using Ringfall.Client.Telemetry.Replays.Analysis;
using Ringfall.Content.Developer;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Settings;
using Ringfall.Tools.Replays;

namespace Ringfall.EndToEnd.Telemetry;

public sealed class ReplayTests
{
    [Fact]
    public void The_last_match_alone_is_played_back_and_analysed() => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var key = new OwnReplayKey();
        Application.IsDeveloper = true;
        using var game = new GameDriver(profile.Path);
        RecordLongMatchThatIsLost(game);
        // The last sample's frame stands for the length of the recording.
        var longTicks = Recordings.ReadLocal()[^1].Frame;

        var match = new QuickMatch(game, bots: 3).Land().PacifyBots();
        match.Give(match.Me, "WEAPON_AK");
        match.Hit(match.Me, match.Bot(0), damage: 37);
        match.Hit(match.Bot(0), match.Me, damage: 25);
        game.Press(Key.D, seconds: 1);
        match.Kill(match.Me, match.Bot(1));
        // Gives the recorder time to sample the state after the kill.
        game.Run(3);
        var (end, samples) = (match.Player.Position, Recordings.ReadLocal());
        // A recording that still held the long match would end at a later frame than this.
        Assert.True(samples[^1].Frame < longTicks);
        Assert.Equal((1, 2, WeaponID.AK), (samples[^1].kills, samples[^1].OthersAlive, samples[^1].Weapon));
        // The health lost is measured down to the lowest sample, not the last one, so health
        // regained later would not upset the sum.
        Assert.Equal(samples[0].Health - samples.Min(sample => sample.Health), samples[^1].damageTaken);

        var player = OpenReplay(game);
        // The first damage has to appear on screen as playback passes it, before the wait for the
        // end.
        game.WaitUntil(() => game.Texts.Contains($"{samples.First(sample => sample.damageDealt > 0).damageDealt}"));
        game.WaitUntil(() => player.currentTime > samples[^1].Seconds);
        Assert.Contains($"{samples[^1].Health}", game.Texts);
        // Two others are alive and one kill is made, as in the last sample above.
        Assert.Equal(["2", "1"], player.killsHelper.labels.Select(label => label.Text));
        // A missing character counts as a distance of 9, which is out of range and fails.
        Assert.InRange((end - player.characterHelper?.Node.Position)?.Length() ?? 9, 0, 0.5f);
        // Playback works from the samples, with no simulation behind it.
        Assert.False(SimulationRunner.IsAnyRunning);

        var record = Assert.Single(UploadAndDownload(game));
        // The 7 is the number of games handed in with the player's own entry in UploadAndDownload.
        // The other two numbers come from the recording.
        Assert.Equal((1, 1, 7), (record.kills, record.position, record.GamesPlayed));
        Assert.Equal([WeaponID.MELEE, WeaponID.AK], record.WeaponsUsed);
        // The choice of serializer is static and shared with the rest of the game, so the analysis
        // must leave it at this value.
        Assert.Equal(JsonSerializerImplementation.PLAYFAB, JsonExtensions.Serializer);
        Assert.Empty(Log.Faults);
    });

    /// <summary>It goes on until the player's entity is gone, which the recorder must survive.</summary>
    static void RecordLongMatchThatIsLost(GameDriver game)
    {
        var match = new QuickMatch(game, bots: 3).Land().PacifyBots();
        var me = match.Me;
        game.Run(10);
        match.Kill(match.Bot(0), me);
        game.WaitUntil(() => !match.Frame.Exists(me));
        game.Run(1);
    }

    static ReplayPlayer OpenReplay(GameDriver game)
    {
        SimulationRunner.ShutDownAll();
        Scene.Register("replay", () => ReplayScene.Build(SimulationAssets.Data.LayoutOf("island")));
        Scene.Load("replay");
        // The scene is in place after one step, and the player cannot be found before it.
        game.Host.Step();
        var player = Assert.Single(Scene.FindAll<ReplayPlayer>());
        player.LoadReplayFromLocalFiles();
        return player;
    }

    /// <summary>Gives the servers started meanwhile, and the download, a replay key of their own: none serves the shipped one.</summary>
    sealed class OwnReplayKey : IDisposable
    {
        public OwnReplayKey() => Environment.SetEnvironmentVariable(BackendSettings.ReplayKeyVariable, Guid.NewGuid().ToString());

        public void Dispose() => Environment.SetEnvironmentVariable(BackendSettings.ReplayKeyVariable, null);
    }

    /// <summary>Beside the player's own there is a recording that is rubbish, and a player without any.</summary>
    static List<MatchAnalyticData> UploadAndDownload(GameDriver game)
    {
        var backend = PlayFabHelper.Instance;
        ReplayCommand.UploadRecording(game);
        using var http = new HttpClient();
        var forger = new ScriptedPlayer(http, game.ServerUrl, backend.Settings, "forger");
        var parser = new ReplayDataParser();
        Task.Run(async () =>
        {
            await forger.LoginAsync();
            var rubbish = new PublisherDataRequest("RP1:ab:0", """{"frameData":["AAAA"]}""");
            await forger.Accounts.CallAsync<object>(AccountCalls.UpdatePublisherData, rubbish);
            // Three players are asked for: one with rubbish, one that does not exist and one with
            // a real recording. The caller expects a single record, so the first two must be
            // passed over without ending the download.
            PlayerData[] players = [new(forger.Id, "FI", 1), new("nobody", "FI", 1), new(backend.Data.GetPlayfabId() ?? "", "FI", 7)];
            await parser.RequestReplays(players, new Uri(backend.LocalApiServer), backend.Settings.ReplayKeyInUse());
        }).Wait();
        parser.SaveMatchData();

        // A fresh parser knows just what the JSON file holds, so equal positions show that saving
        // loses none.
        var reader = new ReplayDataParser();
        reader.LoadFromJson();
        Assert.Equal(parser.PlayerDatas.SelectMany(saved => saved.Positions), reader.PlayerDatas.SelectMany(read => read.Positions));
        return reader.PlayerDatas;
    }
}
