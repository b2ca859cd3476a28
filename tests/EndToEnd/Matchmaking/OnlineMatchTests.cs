/*
 * Runs several players' games against one shared server and checks the online search from the
 * first click to a running match. Each test adds players, sends them searching one after another
 * and then works in one game at a time through Do and Get. What one player does reaches another
 * only by way of the server, so the tests wait in the receiving game for the effect. Disabling a
 * player's matchmaker after it has entered a room gives a master who never starts the match, which
 * several tests use to make a room go wrong. The helpers at the end search, record checksums and
 * play up to a tick.
 */
using Ringfall.Client.Menus.Stage;
using static Ringfall.Client.Menus.Stage.BackgroundRenderingController;

namespace Ringfall.EndToEnd.Matchmaking;

public sealed class OnlineMatchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has a server of
    /// its own, which Dispose ends.
    /// </summary>
    readonly SharedServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_players_meet_in_a_room_that_bots_fill_and_compute_the_same_match(bool aMasterQuitsMidway)
    {
        var master = aMasterQuitsMidway ? server.AddPlayer() : null;
        Player[] players = [server.AddPlayer(), server.AddPlayer()];
        // The extra player searches first and so is in the room before the other two. When there
        // is none, Prepend adds a null that OfType drops again.
        foreach (var player in players.Prepend(master).OfType<Player>())
            player.Do(Search);

        Assert.True(players[0].RoomName == players[1].RoomName, server.DescribeRooms());
        players[0].Do(game => game.Run(3));
        if (master is not null)
            server.Quit(master);

        // The recording has to be set up before the match starts, as it hangs on the start event.
        // The lists come back empty and fill while the game plays on.
        var checksums = players.Select(player => player.Get(RecordChecksums)).ToList();
        var ticks = aMasterQuitsMidway ? 200 : 1000;
        // Two people and 18 bots make twenty seats, also in the case where a third person had been
        // in the room and quit.
        foreach (var player in players)
            Assert.Equal((2, 18), player.Get(PlayUntilTick(ticks)));

        // The games may have stopped at different ticks, so only the stretch that both have surely
        // played is compared.
        Assert.Equal(checksums[0][..ticks], checksums[1][..ticks]);
    }

    [Fact]
    public void Players_in_one_room_glide_in_behind_each_others_search_under_their_names()
    {
        Player[] players = [server.AddPlayer(), server.AddPlayer()];
        foreach (var player in players)
            player.Do(Search);

        // Pairing the list with its reverse checks both directions: the first player looks for the
        // second, then the second for the first.
        foreach (var (player, other) in players.Zip(players.Reverse()))
        {
            var (id, name) = (other.Id, other.Get(_ => PlayFabHelper.Instance.Data.GetUsername() ?? ""));
            player.Do(game =>
            {
                // The other comes in over the room service, which takes real time however fast the frames go.
                var shown = BackgroundRenderingController.Instance.CharacterVisuals.OfType<PartyMemberCharacter>();
                // The query is lazy and is enumerated afresh at each look, so characters that join
                // the collection during the wait are found.
                game.WaitUntil(() => shown.Any(character => character.UserId == id && character.DisplayName == name) && game.Shows(name));
                Assert.Equal(name, Assert.Single(shown, character => character.UserId == id).DisplayName);
            });
        }
    }

    [Fact]
    public void A_lone_player_tries_both_pools_creates_a_room_and_lands_where_the_icon_had_got_to()
    {
        var other = server.AddPlayer();
        var player = server.AddPlayer();
        // This player's search puts a room on the server, but one for duos. The lone solo player
        // must pass it by and open a room of their own.
        other.Do(game => game.ChooseMode(GameMode.ROYALE_DUO));
        other.Do(Search);

        player.Do(game =>
        {
            var log = new List<string>();
            // Hooked up before the search, as the failed joins counted below are logged while it
            // runs.
            Log.Written += (_, line) => log.Add(line);
            Search(game);
            Assert.Equal(2, log.Count(line => line.StartsWith("OnJoinRandomFailed: 32760")));
            Assert.Contains("OnCreatedRoom", log);

            game.Run(1.5f);
            var map = Assert.IsType<MatchmakingMap>(Scene.Find<MatchmakingMap>());
            var target = new Vector2(12, -9);
            game.Click(map.mapImage.Node.ToWorldPoint(map.Projection.GetSelectionPositionFromWorld(target).XY0).XY);

            var room = Assert.IsType<Room>(game.Room);
            // The only person in the room sits in slot 0. The lookup gives the default handle
            // until the body exists, so a match that has begun is not enough.
            game.WaitUntil(() => game.Match?.Verified.FindPlayer(0) is { } entity && entity != default(EntityHandle), seconds: 30);
            var frame = Assert.IsType<Game>(game.Match).Verified;
            var published = room.Players[0].SpawnPoint.GetValueOrDefault().XZ;
            var spawned = frame.Get<Transform3D>(frame.FindPlayer(0)).Position;
            // Checked in two links: the icon's published place is near the spot clicked, and the
            // body appears almost exactly at that published place.
            Assert.InRange(Vector2.Distance(published, target), 0, 3);
            Assert.InRange(Vector2.Distance(published, new Vector2(spawned.X.ToFloat(), spawned.Z.ToFloat())), 0, 0.5f);
            Assert.Equal((false, false, false), (room.IsOpen, room.IsVisible, room.Properties.ContainsKey(RoomKeys.GameStarted)));
        });
    }

    [Fact]
    public void A_searcher_with_another_salt_meets_nobody()
    {
        var (other, player) = (server.AddPlayer(), server.AddPlayer());
        // Set before the search starts and for one player only, so that the two connect under
        // different versions.
        other.Do(_ => MatchmakingManager.Instance.soloMatchmaker.OverrideAppVersion = "1.0.0another");
        other.Do(Search);
        player.Do(Search);
        Assert.NotEqual(other.RoomName, player.RoomName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_refusal_or_being_dropped_the_search_reconnects_and_finds_a_room(bool isRefused) => server.AddPlayer().Do(game =>
    {
        Search(game);
        var first = game.Room;
        // Both cases should end in the same reconnect. The refusal is handed straight to the
        // screen's listener, while the other case sends an oversized property of 20,000 characters
        // so that the server drops the connection.
        if (isRefused)
            (Scene.Find<MatchmakingViewController>() as IRoomListener)?.OnJoinRandomFailed(RoomError.RoomFull, "The room is full.");
        else
            first?.SetProperty("TOO_LONG", new string('x', 20_000));

        game.WaitUntil(() => game.Shows("Reconnecting..."));
        var droppedAt = Clock.Time;
        // The room left behind may still be set for a while, so only a different room object
        // counts as found.
        game.WaitUntil(() => game.Room is { } room && room != first && Scene.Find<MatchmakingMap>() is { IsInitialized: true });
        Assert.True(Clock.Time - droppedAt > 1.9f);
    });

    [Fact]
    public void A_room_with_an_unknown_map_is_left_for_one_of_ones_own_and_one_that_never_starts_for_the_play_screen()
    {
        var (master, player) = (server.AddPlayer(), server.AddPlayer());
        master.Do(game =>
        {
            Search(game);
            MatchmakingManager.Instance.soloMatchmaker.Enabled = false;
        });

        var (map, unplayable) = (master.Get(game => game.Room.MapKey), master.RoomName);
        master.Do(NameTheMap("NOWHERE"));
        player.Do(game =>
        {
            // The Search helper is not used here: it would be content with the unplayable room,
            // which the player may enter briefly before leaving.
            game.Click("BATTLE");
            game.WaitUntil(() => game.Room is { } room && room.Name != unplayable && MatchmakingManager.Instance.Matchmaker.IsMaster);
            Assert.Equal(MenuStates.Matchmaking, game.State);
            Scene.Find<MatchmakingViewController>()?.Back();
            game.WaitForState(MenuStates.Play);
        });

        // With the real map back, the room can be entered again, but its master's matchmaker is
        // still disabled and never starts the match.
        master.Do(NameTheMap(map));
        player.Do(game =>
        {
            Search(game);
            var enteredAt = Clock.Time;
            game.WaitForState(MenuStates.Play, seconds: 60);
            Assert.InRange(Clock.Time - enteredAt, 39, 42);
            // The flag is static, so it can still be read once the matchmaking screen has gone.
            Assert.Equal((null, true), (game.Room, MatchmakingViewController.forceCreate));
        });

        static Action<GameDriver> NameTheMap(string? key) => game =>
        {
            game.Room?.SetProperty(RoomKeys.Map, key);
            game.WaitUntil(() =>
            {
                // The master's matchmaker is disabled by now, so the wait itself drives the client
                // to send the property and take in what comes back.
                MatchmakingManager.Instance.Matchmaker.PhotonClient?.Service();
                return game.Room.MapKey == key;
            });
        };
    }

    [Fact]
    public void A_master_whose_start_cannot_be_played_is_left_for_a_room_of_ones_own()
    {
        var (cheat, player) = (server.AddPlayer(), server.AddPlayer());
        cheat.Do(game =>
        {
            Search(game);
            MatchmakingManager.Instance.soloMatchmaker.Enabled = false;
        });
        var unplayable = cheat.RoomName;
        player.Do(Search);
        // Makes sure that the player really sits in the cheat's room; otherwise the later move to
        // another room would show nothing.
        Assert.Equal(unplayable, player.RoomName);

        cheat.Do(game =>
        {
            var client = MatchmakingManager.Instance.Matchmaker.PhotonClient;
            game.Room?.SetProperty(RoomKeys.StartSimulation, true);
            new Online.Relay.RelayClient(client!).Join([0xFF, 0xFF], slotCount: 1, tickRate: 120); // The search left it connected.
            client?.Service();
        });
        player.Do(game =>
        {
            game.WaitUntil(() => game.Room is { } room && room.Name != unplayable && MatchmakingManager.Instance.Matchmaker.IsMaster);
            Assert.Equal((SceneNames.Menu, MenuStates.Matchmaking), (Scene.Name, game.State));
        });
    }

    [Fact]
    public void Going_back_before_the_token_arrives_connects_nothing() => server.AddPlayer().Do(game =>
    {
        // Opening and going back happen with no frame run in between, so the token cannot have
        // been dealt with yet. The run afterwards leaves time for a late one to arrive.
        MenuStateManager.Instance.OpenState(MenuStates.Matchmaking);
        Scene.Find<MatchmakingViewController>()?.Back();
        game.WaitForState(MenuStates.Play);
        game.Run(3);
        Assert.Null(MatchmakingManager.Instance.Matchmaker.PhotonClient);
    });

    [Fact]
    public void When_the_server_dies_mid_match_the_play_screen_says_so()
    {
        var player = server.AddPlayer();
        player.Do(Search);
        player.Get(PlayUntilTick(30));
        server.Stop();
        player.Do(game =>
        {
            game.WaitForState(MenuStates.Play);
            game.WaitUntil(() => game.ShowsPopup(PopupManager.InteractiveErrorPopup));
            Assert.False(SimulationRunner.IsAnyRunning);
        });
    }

    static void Search(GameDriver game)
    {
        game.Click("BATTLE");
        game.WaitUntil(() => game.Room is not null && game.Shows("SEARCHING"));
    }

    static List<uint> RecordChecksums(GameDriver game)
    {
        var checksums = new List<uint>();
        SimulationEvents.Subscribe<GameStarted>(game, started =>
            started.Game.Session.TickVerified += frame => checksums.Add(frame.Checksum()));
        return checksums;
    }

    static Func<GameDriver, (int Humans, int Bots)> PlayUntilTick(int tick) => game =>
    {
        // Without a match the number is null and the comparison false, so this also waits for the
        // match to begin.
        game.WaitUntil(() => game.Match?.Verified.Number >= tick, seconds: 90);
        var frame = Assert.IsType<Game>(game.Match).Verified;
        return (Enumerable.Range(0, frame.PlayerCount).Count(slot => frame.GetPlayerData(slot) is not null), frame.RuntimeConfig.BotCount);
    };
}
