/*
 * Plays the game through a GameDriver while a tap keeps what goes up to the server, to check which
 * analytics events arrive and how they are batched. The first test wins a whole match through Win,
 * then compares the server's events with the lines of the local sink file. The second fills the
 * upload queue while the server is down and follows the order in which the batches go up. Both run
 * inside Isolated.Run, since the queue, the clock and the input they use are static.
 */
using Ringfall.Client.Match.Players;
using Ringfall.EndToEnd.Backend;
using Ringfall.Tools.Levels;

namespace Ringfall.EndToEnd.Telemetry;

public sealed class AnalyticsTests
{
    [Fact]
    public void A_first_match_reaches_the_server_whole_and_the_local_sink_only_where_it_has_meta() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var game = rig.Game;
        game.WaitForState(MenuStates.Tutorial);
        game.Open(MenuStates.Play);
        game.Click("BATTLE");
        game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 40);
        Win(game, QuickMatch.Running(game).PacifyBots().Land());
        game.WaitUntil(() => rig.Tap.Uploads.Any(batch => batch.Exists(sent => sent.Name == "GAME_KILLS")));

        var events = rig.Tap.Uploads.SelectMany(batch => batch).ToList();
        string[] expected =
        [
            "TUTORIAL_MENU", "MENU_OPEN", "MATCHMAKING_START", "GAME_START", "GAMEPLAY_PARACHUTE", "GAMEPLAY_WEAPON_PICKUP",
            "GAMEPLAY_PICKUP", "WEAPON_PICKUP", "GAMEPLAY_DASH", "WEAPON_USED", "SKILL_USED", "GAMEPLAY_TIME", "PLAYER_KILL", "BOT_DEATH",
            "PLACEMENT", "DAMAGE_DEALT", "GAMES_PLAYED_1", "GAME_PLAYED", "GAME_DAMAGE", "TUTORIAL_STATE_CHANGED",
        ];
        // Except is a set difference, so the names must be present, while order, repeats and
        // further events do not matter.
        Assert.Empty(expected.Except(events.Select(sent => sent.Name)));
        Assert.Equal(20, events.Count(sent => sent.Name == "PLAYER_SPAWN"));
        // The keys that AddDefaultMeta gives for no meta at all are the minimum that an event has
        // to carry.
        Assert.All(events, sent => Assert.Superset(AnalyticsManager.AddDefaultMeta(null).Keys.ToHashSet(), sent.Meta.Keys.ToHashSet()));

        // The sink is read from disk, so it has to be flushed first.
        MobileAnalytics.Flush();
        var sink = File.ReadAllLines(Path.Combine(Application.ProfileFolder, MobileAnalytics.FileName));
        Assert.DoesNotContain(sink, line => line.Contains("MATCHMAKING_START") || line.Contains("IN_PARTY"));
        // The second field of a row is its count. The counts over the spawn cells must add up to
        // the 20 spawns that the server got.
        Assert.Equal(20, EventTally.ByCell(sink, "PLAYER_SPAWN", "SPAWN_POS").Sum(row => int.Parse(row.Split(',')[1])));
    });

    [Fact]
    public void Events_go_up_200_at_a_time_and_a_failed_batch_returns_behind_the_rest() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var queue = BackendAnalyticsHelper.Instance;
        rig.Game.WaitForState(MenuStates.Tutorial);
        // The menu's own events must be gone first, or the first batch would not start at E0.
        rig.Game.WaitUntil(() => queue.EventQueue.IsEmpty && queue.CanUpload());
        rig.Tap.Requests.Clear();

        rig.Tap.IsDown = true;
        for (var i = 0; i < 450; i++)
            AnalyticsManager.LogEvent($"E{i}");
        rig.Game.WaitUntil(() => rig.Lines.Contains("Failed to upload custom analytics..."));
        rig.Tap.IsDown = false;
        var failedAt = Clock.UtcNow;
        // The failed batch is back in the queue by now, which makes 450 again. The count falls
        // when the next batch is taken, about six seconds later.
        rig.Game.WaitUntil(() => queue.EventQueue.Count < 450);
        Assert.InRange((Clock.UtcNow - failedAt).TotalSeconds, 5.9, 6.1);

        rig.Game.WaitUntil(() => rig.Tap.Uploads.Count == 4);
        var batches = rig.Tap.Uploads.Select(batch => (batch[0].Name, batch.Count));
        // The failed try counts as an upload too. E0 to E199 then wait behind E449, so the third
        // batch is E400 to E449 with E0 to E149, and E150 to E199 are left for the last.
        Assert.Equal([("E0", 200), ("E200", 200), ("E400", 200), ("E150", 50)], batches);
    });

    /// <summary>Does one of everything on the way.</summary>
    static void Win(GameDriver game, QuickMatch match)
    {
        void Use(string pickup, MouseButton button)
        {
            match.Give(match.Me, pickup);
            match.PointAt(match.Player.Position + new Vector3(8, 0, 0));
            game.Run(2);
            InputQueue.MouseDown(button);
            game.Run(1);
            InputQueue.MouseUp(button);
            game.Run(1);
        }

        match.Teleport(match.Me, -3, 0);
        game.Run(1);
        Use("WEAPON_AK", MouseButton.Left);
        Use("SKILL_SHIELD", MouseButton.Right);
        InputQueue.KeyDown(Key.S);
        game.Run(0.2f);
        game.Press(Key.Space, seconds: 0.2f);
        InputQueue.KeyUp(Key.S);
        game.WaitUntil(() => match.Frame.Number > 31 * 30, seconds: 40);
        // The condition does the killing itself, again at each poll, until the end of the match
        // brings up the button.
        game.WaitUntil(() =>
        {
            match.KillBots();
            return game.FindButton("CONTINUE") is not null;
        }, seconds: 120);
        game.Click("CONTINUE");
    }
}
