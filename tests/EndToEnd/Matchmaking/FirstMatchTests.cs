/*
 * Plays a new player's way from the offline first match to the online search, and checks the
 * places on the drop map where players and bots may come down. The first two tests run a game
 * without a server: a search begun on the play screen counts up to twenty seats, then a tutorial
 * match against bots starts locally. The last test starts a real server and runs two profiles
 * against it one after the other, so that the account on the server outlives the settings of the
 * first profile. Within a test the steps build on each other and cannot be reordered.
 */
using CsCheck;
using Ringfall.Client.Match.Players;
using Ringfall.Server;

namespace Ringfall.EndToEnd.Matchmaking;

public sealed class FirstMatchTests
{
    [Fact]
    public void The_first_match_is_offline_can_be_called_off_and_paused_and_is_followed_by_an_online_search() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            game.WaitForState(MenuStates.Tutorial);
            game.Open(MenuStates.Play);
            var manager = MatchmakingManager.Instance;

            game.Click("BATTLE");
            game.WaitUntil(() => game.Shows("SEARCHING"));
            game.Press(Key.Escape);
            // This runs on for longer than the 10.5 that the second search may take below, so a
            // search that Escape had not really ended would have left the play screen by the time
            // of the check.
            game.Run(15);
            Assert.Equal((SceneNames.Menu, MenuStates.Play), (Scene.Name, game.State));

            game.Click("BATTLE");
            var started = Clock.Time;
            var (locked, searching) = (Terms.Translate(MatchmakingMap.LockedHintTerm), Terms.Translate("SEARCHING"));
            var (lockedWhileSearching, lockShown) = (false, false);
            // Wraps the condition of a wait so that every look at it also notes which texts are on
            // screen. The condition's own result is passed on unchanged, and a flag once set stays
            // set, so a text seen in a single frame is enough.
            bool Watched(Func<bool> condition)
            {
                var isLocked = game.Shows(locked);
                (lockedWhileSearching, lockShown) = (lockedWhileSearching || isLocked && game.Shows(searching), lockShown || isLocked);
                return condition();
            }

            // Twenty seats are the player and the 19 bots counted further down.
            game.WaitUntil(() => Watched(() => game.Shows("20 / 20")));
            Assert.InRange(Clock.Time - started, 5, 10.5f);

            // The watching goes on through this second wait, as the locked hint may appear only
            // after the seats are full.
            game.WaitUntil(() => Watched(() => PlayerManager.localPlayerSpawned));
            Assert.True(lockShown);
            Assert.False(lockedWhileSearching, "The drop map said the match was starting while the search went on.");
            var frame = Assert.IsType<Game>(game.Match).Verified;
            Assert.Equal(GameMode.TUTORIAL, frame.GameMode);
            Assert.Equal(19, frame.RuntimeConfig.Bots.Count(bot => bot is { PlayerName.Length: > 0, SkinID.Length: > 0 }));
            // No client for the room service was made, which shows that the match was filled and
            // started without going online.
            Assert.Null(manager.soloMatchmaker.PhotonClient);

            manager.LocalMatchmaker.PauseSimulation();
            var pausedAt = frame.Number;
            game.Run(1);
            Assert.Equal(pausedAt, frame.Number);

            // The paused simulation has to go first: the last check asks that nothing is running,
            // which would otherwise fail on the leftover of the offline match.
            SimulationRunner.ShutDownAll();
            SaveManager.Instance.SetBool(SettingKeys.FirstMatchComplete, true);
            game.ReturnToMenu(MenuStates.MatchRewards);
            game.Open(MenuStates.Matchmaking);
            game.WaitUntil(() => manager.soloMatchmaker.PhotonClient is { IsInRoom: true });
            Assert.False(SimulationRunner.IsAnyRunning);
        }));

    /// <summary>
    /// Nobody picks a spot, while the bots set off for random places on the drop map and the match starts wherever their glides have
    /// got to: whatever the step, from wherever to wherever on the picture, it is a place on the island to land on.
    /// </summary>
    [Fact]
    public void Every_landing_step_of_the_drop_map_lies_on_dry_ground_inside_the_first_ring() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            game.WaitForState(MenuStates.Tutorial);
            game.Open(MenuStates.Play);
            game.Click("BATTLE");
            game.WaitUntil(() => Scene.Find<MatchmakingMap>() is { IsInitialized: true } && game.Shows("SEARCHING"));
            var map = Assert.IsType<MatchmakingMap>(Scene.Find<MatchmakingMap>());
            var island = MatchmakingManager.Instance.LocalMatchmaker.Map;
            var terrain = SimulationAssets.Data.LayoutOf(island.Map.Name).Terrain;
            var ring = island.Map.Entities.Select(entity => entity.Find<RingController_Prototype>()).First(found => found is not null)!;
            // Points on the picture are counted from its middle, so a picture 800 wide would give
            // x from -400 to 400.
            var half = map.mapImage.Widget.Size / 2;
            var onPicture = Gen.Select(Gen.Float[-half.X, half.X], Gen.Float[-half.Y, half.Y], (x, y) => new Vector2(x, y));

            void AssertAshore(Vector2 spot, string what)
            {
                Assert.True(terrain.InlandAt(spot.ToFixed()) >= Fixed.Zero, $"{what} {spot} lies in the water.");
                // The distance is taken from the world's origin, which the check thus treats as
                // the middle of the ring. A spot exactly on the edge fails.
                Assert.True(spot.Length() < ring.StartRadius.ToFloat(), $"{what} {spot} lies outside the first ring.");
            }

            // Start and target are drawn independently and may both lie in the sea, so the step
            // itself has to end ashore. CsCheck would spread the samples over several threads; one
            // thread keeps the calls into the live map from overlapping.
            Gen.Select(onPicture, onPicture, Gen.Float[0, 3]).Sample(
                (from, target, seconds) => AssertAshore(map.StepTowards(from, target, seconds).XZ, $"A step toward {target} from {from}:"),
                iter: 2000, threads: 1);

            game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 30);
            var frame = Assert.IsType<Game>(game.Match).Verified;
            foreach (var bot in frame.RuntimeConfig.Bots)
                AssertAshore(bot.SpawnPosition.XZ.ToVector2(), $"{bot.UserID}'s start");

            // A bot that wandered once took the landing height for its spawn index: the index of someone else's point, or of none.
            var (points, bots) = (frame.MapConfig.SpawnPoints, frame.RuntimeConfig.Bots);
            // At least one bot must start away from its spawn point, or no bot has wandered and
            // the index checks below would prove little.
            Assert.Contains(bots, bot => bot.SpawnPosition.XZ != points[bot.SpawnIndex].XZ);
            Assert.All(bots, bot => Assert.InRange(bot.SpawnIndex, 0, points.Count - 1));
            // Equal counts mean that no two bots share a point: with 19 bots, one shared index
            // would leave 18 distinct ones.
            Assert.Equal(bots.Length, bots.Select(bot => bot.SpawnIndex).Distinct().Count());
        }));

    [Fact]
    public async Task An_account_that_has_played_skips_the_first_match_on_a_fresh_profile_and_a_refused_result_ends_in_a_way_on()
    {
        using var folder = new TempFolder();
        // Declared after the folder and therefore disposed before it, so the server has stopped by
        // the time its files are removed.
        await using var server = await GameServer.StartAsync(new ServerOptions(Path.Combine(folder.Path, "server")));
        var (first, restored, url) = (Path.Combine(folder.Path, "first"), Path.Combine(folder.Path, "restored"), server.Url);
        Isolated.Run(() => NewPlayer.Plays(
            game =>
            {
                ReportTheFirstMatch(game);
                game.ReportMatch(placement: 3);
            },
            profile: first,
            server: url));

        // A player who restores only the device's id: the settings that said the first match was played are gone.
        Directory.CreateDirectory(restored);
        File.Copy(Path.Combine(first, "device-id"), Path.Combine(restored, "device-id"));
        Isolated.Run(() => NewPlayer.Plays(
            game =>
            {
                // Waiting for either screen lets a wrong turn into the tutorial fail at the next
                // line with a clear message instead of running into a timeout.
                game.WaitUntil(() => game.State is MenuStates.Play or MenuStates.Tutorial);
                Assert.Equal(MenuStates.Play, game.State);
                game.WaitForQuiet();

                // The first match played once more all the same, as a profile from before this account played might: it is not counted.
                ReportTheFirstMatch(game);
                game.ReturnToMenu(MenuStates.MatchRewards);
                game.WaitUntil(() => game.Shows("RESULT NOT COUNTED"));
                Assert.True(game.Shows("The report names no match that you played"));

                // Longer than the screen waits for an answer that does not come.
                game.Run(10);
                Assert.Null(game.FindButton("RETRY"));
                game.Click("EXIT");
                game.WaitForState(MenuStates.Play);
            },
            profile: restored,
            server: url));
    }

    /// <summary>The report of the offline first match names no seat, as it was played against the game's own bots.</summary>
    static void ReportTheFirstMatch(GameDriver game)
    {
        var answered = false;
        // A named local function rather than a lambda at the subscription, so that the same
        // handler can be taken off again at the end.
        void Hear(ExecuteCloudScriptResult result) => answered |= result.Name == FunctionNames.FinishGame;
        game.WaitUntil(() => PlayFabEconomyManager.Current is { InventoryFetched: true });
        game.WaitForQuiet();
        PlayFabHelper.OnExecuteFunctionResult += Hear;
        // Cleared before the report goes out, so that it carries no id of an earlier online match.
        PlayFabGameManager.Instance.MatchId = null;
        PlayFabGameManager.Instance.FinishGameWithPlacement(5, MenuShortcuts.ResultHash(5), coinsCollected: 0);
        game.WaitUntil(() => answered, what: "the server's answer to the report");
        PlayFabHelper.OnExecuteFunctionResult -= Hear;
    }
}
