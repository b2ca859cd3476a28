namespace Ringfall.Tools.Driving;

/// <summary>Ways to reach the later screens of the menu without playing for them.</summary>
public static class MenuShortcuts
{
    extension(GameDriver game)
    {
        /// <summary>Logs a new player in, and goes past the guide and the first match.</summary>
        public void SkipToPlayScreen()
        {
            game.WaitForState(MenuStates.Tutorial);
            SaveManager.Instance.SetBool(SettingKeys.FirstMatchComplete, true);
            game.Open(MenuStates.Play);
            game.WaitForQuiet();
        }

        public void Open(string state)
        {
            MenuStateManager.Instance.OpenState(state);
            game.WaitForState(state);
        }

        public void ClickEach(params IEnumerable<string> buttons)
        {
            foreach (var button in buttons)
                game.Click(button);
        }

        /// <summary>Waits for a loot box, takes everything out of it, and waits for the screen that it leads back to.</summary>
        public void EmptyBox()
        {
            game.WaitForState(MenuStates.LootBox);
            game.WaitUntil(() =>
            {
                game.Press(Key.Space);
                return game.State != MenuStates.LootBox;
            });
            game.WaitForState(game.State);
        }

        /// <summary>Has the server count a match that was never played, and keeps its reply as after a real one.</summary>
        public void ReportMatch(int placement, int kills = 0)
        {
            var (hash, seat) = (ResultHash(placement), game.TakeSeat());
            var report = new GameData { GameId = seat, Placement = placement, KillCount = kills, CoinsCollected = 0, Hash = hash };
            var (answered, reply) = (false, (FinishGameSelfResponse?)null);
            game.WaitForQuiet();
            PlayFabHelper.Instance.FinishGame_v2(report, answer => (answered, reply) = (true, answer));
            game.WaitUntil(() => answered, what: "the server to count the match");
            if (reply is null)
                throw new InvalidOperationException("The server refused the match report; game.log says why.");

            reply.placement = placement;
            PlayFabGameManager.Instance.LastGameResponse = reply;
            PlayFabGameManager.Instance.MatchId = seat;
        }

        /// <summary>Loads the menu afresh on a state, as the end of a match does.</summary>
        public void ReturnToMenu(string state)
        {
            MenuStateManager.defaultMenuState = state;
            Scene.Load(SceneNames.Menu);
            game.Host.Step();
        }
    }

    /// <summary>The proof of a placement that the player's next match would yield.</summary>
    public static string ResultHash(int placement)
    {
        int Value(string name) => PlayerStatisticsManager.Instance.GetPlayerStat(name).value;
        return PlayFabHelper.Instance.Settings.ResultHash
            .Expected(Value(StatisticNames.Trophies), Value(StatisticNames.Wins), placement, Value(StatisticNames.GamesPlayed));
    }
}
