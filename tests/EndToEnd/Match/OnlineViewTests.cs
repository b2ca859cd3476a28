/*
 * Plays one online match between two clients of a shared server and compares what each of them
 * shows. SearchAndWatch subscribes on a client before it looks for a match, and returns a list
 * that goes on filling as rays arrive. Stage then changes the verified frames on both clients, so
 * that the humans stand armed at known places. Player 0 shoots and emotes, both screens are
 * checked, and player 1 is stalled last, so that the stall cannot disturb the earlier checks.
 */
using Ringfall.Client.Match.Emotes;
using Ringfall.Client.Match.Players;
using Ringfall.EndToEnd.Matchmaking;

namespace Ringfall.EndToEnd.Match;

public sealed class OnlineViewTests : IDisposable
{
    /// <summary>By now everyone has landed.</summary>
    const int ArmingTick = 400;

    /// <summary>
    /// Player 0 wears this colour, and player 1 looks up the same index to know which paint to
    /// expect.
    /// </summary>
    const int RareColor = 6;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a server is not shared between
    /// tests.
    /// </summary>
    readonly SharedServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_sees_the_others_looks_shot_and_emote_once_and_a_stall_warns_of_a_slow_game_not_of_the_connection()
    {
        Player[] players = [server.AddPlayer(), server.AddPlayer()];
        players[0].Do(_ => SkinManager.Instance.EmotesManager.EquipItem("EMOTE_SMILE", slotIndex: 0));
        players[0].Do(_ => SkinManager.Instance.SetSkinColor(RareColor));
        // ToList makes both clients search now. Left lazy, the search would not start until the
        // Zip below, after the waits for a running match.
        var rays = players.Select(player => player.Get(SearchAndWatch)).ToList();
        // Leaves 90 verified ticks after the arming, up to tick 490, for the pistols to be thrown
        // and picked up before the click.
        foreach (var player in players)
            player.Do(game => game.WaitUntil(() => game.Match?.Verified.Number > ArmingTick + 90, seconds: 90));

        players[0].Do(game =>
        {
            game.Click(new Vector2(1200, 600));
            game.Match?.SendCommand(new CommandEmote { playerEntity = PlayerManager.Instance.localPlayer!.entityRef });
        });

        foreach (var (player, seen) in players.Zip(rays))
        {
            player.Do(game => game.WaitUntil(() => seen.Count > 0 && Scene.Find<EmoteHelper>() is not null));
            // Half a second more gives a second emote or ray time to appear; without it, a
            // duplicate could come after the check.
            player.Do(game => game.Run(0.5f));
            Assert.Equal(1, player.Get(_ => Scene.FindAll<EmoteHelper>().Count));
            // The shooter sees his own ray as predicted and the other client sees it as verified.
            // Comparing whole lists also fails a ray that is shown twice.
            Assert.Equal([player == players[0] ? "predicted" : "verified"], seen);
        }

        players[1].Do(game =>
        {
            // Slots 0 and 1 are the humans, so this picks player 0 and leaves out the bots.
            var other = PlayerManager.Instance.GetAllPlayers().Single(player => !player.IsLocal && player.playerRef < 2);
            Assert.Equal(
                SkinManager.Instance.GetSkinColor(RareColor), other.playerVisualController.skinHelper.skinnedMeshes[0].Material.Paint);

            // This client stalls while the line stays quick: its input is late, but not through the connection.
            SimulationRunner.Default!.AdvancesItself = false;
            game.Run(1);
            SimulationRunner.Default.AdvancesItself = true;
            game.WaitUntil(() => game.Shows("Game running slowly"));
            Assert.False(game.Shows("Unstable connection"));
        });
    }

    /// <summary>Returns the events, as they arrive, of the rays that humans fire.</summary>
    static List<string> SearchAndWatch(GameDriver game)
    {
        var rays = new List<string>();
        SimulationEvents.Subscribe<EventHitScanHitPredicted>(game, e => Note(e.ShooterPlayer, "predicted"));
        SimulationEvents.Subscribe<EventHitScanHitVerified>(game, e => Note(e.ShooterPlayer, "verified"));
        // Stage can be attached only when the session exists, so it waits for GameStarted.
        SimulationEvents.Subscribe<GameStarted>(game, started => started.Game.Session.TickVerified += Stage);
        game.Click("BATTLE");
        game.WaitUntil(() => game.Room is not null);
        return rays;

        void Note(int slot, string kind) => rays.AddRange(slot < 2 ? [kind] : []);
    }

    /// <summary>
    /// Keeps the bots in the air and arms the humans. Both games change the same verified ticks in the same way, so they stay in step.
    /// </summary>
    static void Stage(Frame f)
    {
        f.ParkBots();
        // The tick is part of the loop's condition, so the body runs on tick 400 alone, once for
        // each human.
        for (var slot = 0; f.Number == ArmingTick && slot < 2; slot++)
        {
            // Slot 0 goes to X 0 and slot 1 to X -4, both at height 3. The assignment also yields
            // the spot, so each pistol is thrown where its owner stands.
            var spot = f.Get<Transform3D>(f.FindPlayer(slot)).Position = new FixedVector3(slot * -4, 3, -1);
            PickupFactory.Throw(f, AssetId.FromName("WEAPON_PISTOL_REVOLVER"), spot, FixedVector3.Zero);
        }
    }
}
