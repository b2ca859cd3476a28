/*
 * Plays an online duo with two games on one shared server, each driven through its own Player.
 * Search hooks Stage to the verified ticks of each game, and Stage moves and knocks out the
 * players at fixed ticks, while the test body handles pings and the revive in turn. Each step
 * waits for what the other game has sent, so the order of the Do blocks matters.
 */
using Ringfall.Client.Hud.Team;
using Ringfall.Client.Menus.Placement;
using Ringfall.EndToEnd.Matchmaking;

namespace Ringfall.EndToEnd.Hud;

public sealed class OnlineDuoTests : IDisposable
{
    const int MeetingTick = 180;
    const int KnockOutTick = 330;

    readonly SharedServer server = new();

    static TeamUIController Team => Scene.FindAll<TeamUIController>().Single();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Two_mates_see_each_others_pings_revive_each_other_and_are_placed_together()
    {
        Player[] mates = [server.AddPlayer(), server.AddPlayer()];
        foreach (var mate in mates)
            mate.Do(Search);

        // Tick 210 is verified in both games before anyone pings, well after the mates were put
        // together at tick 180.
        foreach (var mate in mates)
            mate.Do(game => game.WaitUntil(() => game.Match?.Verified.Number > MeetingTick + 30, seconds: 90));

        // The order of joining need not decide the slots, so they are read from the match. Stage
        // knocks out slot 1, which makes slot 0 the one who has to revive.
        var first = mates.Single(mate => mate.Get(game => game.Match?.LocalSlot == 0));
        var second = mates.Single(mate => mate != first);
        first.Do(game =>
        {
            InputQueue.MouseMove(new Vector2(960, 800));
            game.Press(Key.Q);
            game.WaitUntil(() => Team.myPing is { IsShown: true, Type: PingType.NONE });
        });
        second.Do(game =>
        {
            game.WaitUntil(() => Team.teamMatePing is { IsShown: true, Type: PingType.NONE });
            // The mouse goes to the same point in both games, so that the two pings mark nearby
            // ground.
            InputQueue.MouseMove(new Vector2(960, 800));
            game.Press(Key.Q);
            game.Press(Key.Q);
            game.WaitUntil(() => Team.myPing is { IsShown: true, Type: PingType.ENEMY });
        });
        first.Do(game =>
        {
            game.WaitUntil(() => Team.teamMatePing is { IsShown: true, Type: PingType.ENEMY });
            Assert.Equal("0m", Team.teamMateNameIndicator.labels[1].Text);
            game.WaitUntil(() => Team.reviveButton.IsRunning, seconds: 30);

            // Held as a player holds it, until the revive is under way: the confirmed match, which lags behind what is shown, has to
            // agree that the ghost is within reach before the game asks for it.
            InputQueue.KeyDown(Key.E);
            game.WaitUntil(() => game.Match is { } match && IsReviving(match.Predicted, match.LocalSlot));
            InputQueue.KeyUp(Key.E);
        });

        foreach (var mate in mates)
            mate.Do(game => game.WaitUntil(() => Scene.Find<PlacementUIController>() is not null, seconds: 30));
    }

    static bool IsReviving(Frame f, PlayerSlot slot) => f.TryGet(f.FindPlayer(slot), out ReviveComponent revive) && revive.GivingRevive;

    static void Search(GameDriver game)
    {
        // Subscribed before matchmaking opens, so that Stage is attached when the game starts and
        // misses no verified tick.
        SimulationEvents.Subscribe<GameStarted>(game, started => started.Game.Session.TickVerified += Stage);
        game.ChooseMode(GameMode.ROYALE_DUO);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => game.Room is not null);
    }

    /// <summary>Knocks the second player out, and both once that one is revived. Each game does the same, so they stay in step.</summary>
    static void Stage(Frame f)
    {
        f.ParkBots();
        // Past tick 330, slot 1 is under a parachute only because the revive brought it back.
        var isRevived = f.Number > KnockOutTick && f.TryGet(f.FindPlayer(1), out PlayerComponent fallen) && fallen.IsParachuting;
        for (var slot = 0; slot < 2; slot++)
        {
            var player = f.FindPlayer(slot);
            if (f.Number == MeetingTick)
                f.Get<Transform3D>(player).Position = new FixedVector3(slot * -Fixed.Of(1.5m), 3, 0);
            else if (isRevived || (f.Number == KnockOutTick && slot == 1))
                f.Get<HealthController>(player).Health = 0;
        }
    }
}
