/*
 * Has the player's side knocked out, watches the rivals, and then lets them all fall in one tick
 * to check that one winner still comes out of it. Victories and log lines are collected through
 * subscriptions made before the first kill, so that none is missed. Only after the final kills are
 * the camera's target, the banner and the arrows compared with the recorded winners.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Flow;
using Ringfall.Client.Match.Players;

namespace Ringfall.EndToEnd.Hud;

public class MatchEndTests
{
    [Theory]
    [InlineData(GameMode.ROYALE_SOLO, 3)]
    [InlineData(GameMode.ROYALE_DUO, 5)]
    public void A_watcher_sees_the_last_rivals_fall_together_and_the_view_goes_to_the_one_winner_with_no_arrows_left(GameMode mode, int bots) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            var lines = new List<string>();
            Log.Written += (_, line) => lines.Add(line);
            var match = new QuickMatch(game, bots, mode).Land().PacifyBots();
            var hud = Scene.FindAll<PlayerUIController>().Single();
            var victories = new List<EntityHandle>();
            SimulationEvents.Subscribe<EventPlayerVictory>(victories, victory => victories.Add(victory.Player));

            var ownSide = mode == GameMode.ROYALE_DUO ? [match.Me, match.Bot(0)] : (EntityHandle[])[match.Me];
            // Picks the bots that are not on the player's side: in solo with 3 bots the range
            // starts at 0 and gives bots 0 to 2, in duo with 5 it starts at 1 and gives bots 1 to
            // 4.
            var rivals = Enumerable.Range(ownSide.Length - 1, bots + 1 - ownSide.Length).Select(match.Bot).ToList();
            foreach (var player in ownSide)
                match.Kill(rivals[0], player);
            game.WaitUntil(() => hud.placement.IsRunning, seconds: 10);
            game.Click(hud.placement.eliminatedButton.Node.Name);
            var arrows = Scene.FindAll<WatchingArrows>().Single();
            // Both arrows must have been there first, or their absence at the end would prove
            // nothing.
            game.WaitUntil(() => arrows.next.ActiveInScene && arrows.previous.ActiveInScene);

            // All in one tick, and all to nobody's hand.
            foreach (var rival in rivals)
                match.Kill(EntityHandle.None, rival, WeaponID.RING);
            game.WaitUntil(() => victories.Count > 0, seconds: 10);
            game.Run(3);

            var frame = match.Frame;
            // A duo may report two victors, so it is their teams that have to come down to one.
            Assert.Single(victories.Select(winner => frame.Get<PlayerComponent>(winner).TeamID).Distinct());
            Assert.Contains(PlayerManager.Instance.currentTargetPlayer?.entityRef ?? default, victories);
            var banner = Scene.FindAll<WinnerBanner>().Single();
            Assert.True(banner.banner.Node.ActiveInScene);
            Assert.Contains(frame.GetRunTimePlayer(frame.Get<PlayerComponent>(victories[0]).Player)?.PlayerName ?? "?", banner.winnerNames.Text);
            Assert.True(lines.Count(line => line.Contains("no players alive to spectate!")) <= 1);

            // Nobody is left to turn to, so the arrows that would do nothing are gone.
            Assert.False(arrows.next.ActiveInScene || arrows.previous.ActiveInScene);

            hud.OnContinueButton();
            game.WaitForState(MenuStates.MatchRewards);
        }));
}
