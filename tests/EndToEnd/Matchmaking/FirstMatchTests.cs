using Ringfall.Client.Match.Players;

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
            game.Run(15);
            Assert.Equal((SceneNames.Menu, MenuStates.Play), (Scene.Name, game.State));

            game.Click("BATTLE");
            var started = Clock.Time;
            var (locked, searching) = (Terms.Translate(MatchmakingMap.LockedHintTerm), Terms.Translate("SEARCHING"));
            var (lockedWhileSearching, lockShown) = (false, false);
            bool Watched(Func<bool> condition)
            {
                var isLocked = game.Shows(locked);
                (lockedWhileSearching, lockShown) = (lockedWhileSearching || isLocked && game.Shows(searching), lockShown || isLocked);
                return condition();
            }

            game.WaitUntil(() => Watched(() => game.Shows("20 / 20")));
            Assert.InRange(Clock.Time - started, 5, 10.5f);

            game.WaitUntil(() => Watched(() => PlayerManager.localPlayerSpawned));
            Assert.True(lockShown);
            Assert.False(lockedWhileSearching, "The drop map said the match was starting while the search went on.");
            var frame = Assert.IsType<Game>(game.Match).Verified;
            Assert.Equal(GameMode.TUTORIAL, frame.GameMode);
            Assert.Equal(19, frame.RuntimeConfig.Bots.Count(bot => bot is { PlayerName.Length: > 0, SkinID.Length: > 0 }));
            Assert.Null(manager.soloMatchmaker.PhotonClient);

            manager.LocalMatchmaker.PauseSimulation();
            var pausedAt = frame.Number;
            game.Run(1);
            Assert.Equal(pausedAt, frame.Number);

            SimulationRunner.ShutDownAll();
            SaveManager.Instance.SetBool(SettingKeys.FirstMatchComplete, true);
            game.ReturnToMenu(MenuStates.MatchRewards);
            game.Open(MenuStates.Matchmaking);
            game.WaitUntil(() => manager.soloMatchmaker.PhotonClient is { IsInRoom: true });
            Assert.False(SimulationRunner.IsAnyRunning);
        }));
}
