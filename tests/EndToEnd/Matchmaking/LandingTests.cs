namespace Ringfall.EndToEnd.Matchmaking;

public sealed class LandingTests : IDisposable
{
    /// <summary>
    /// World units between the spot that the pin stands for and the player's feet after an untouched glide: on open ground the feet come
    /// down on the spot itself, but a slope or a prop there can put them a little aside (2.6 units once in many runs).
    /// </summary>
    const float FewUnits = 3;

    /// <summary>Two bodies cannot stand on one spot: the mate who comes down on the other is pushed off by up to a body's width.</summary>
    const float BodyWidth = 1;

    /// <summary>The most game seconds a real one may take while two mates' glides go back and forth through the room.</summary>
    const float TeamPace = 3;

    /// <summary>Map units by which the icon is seen to trail the landing spot that the room holds.</summary>
    const float LaggingIcon = 20;

    /// <summary>Map units of the rim drawn inside the edge of the reach's circle.</summary>
    const float ReachRim = 9;

    readonly SharedServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_choice_late_in_the_search_stays_within_the_reach_shown_and_the_player_lands_on_it() => server.AddPlayer().Do(game =>
    {
        Search(game, GameMode.ROYALE_SOLO);
        var map = Assert.IsType<MatchmakingMap>(Scene.Find<MatchmakingMap>());
        game.WaitUntil(() => map.reachArea.Node.ActiveInScene && map.ReachRadius < 400, seconds: 15);

        var icon = Icon(game, map);
        var reach = map.ReachRadius ?? 0;
        var click = FarthestCorner(map, icon) * 0.8f;
        ClickMap(game, map, click);

        // The reach shrinks as the search runs out, also in the frames that the click takes to land. The spot is its edge, unless
        // that lies in the water: then it is the first dry spot on the way from there to the middle of the map.
        var reachOnceClicked = map.ReachRadius ?? 0;
        var pin = map.Projection.GetSelectionPositionFromWorld(Target(game));
        var toClick = Vector2.Normalize(click - icon);
        var middle = map.Projection.GetSelectionPositionFromWorld(Vector2.Zero);
        Assert.InRange(Vector2.Distance(icon, pin), 0, reach + 1);
        Assert.True(
            IsWithin(pin, icon + toClick * (reachOnceClicked - 20), icon + toClick * (reach + 1), middle),
            $"From {icon} with a reach of {reachOnceClicked} to {reach}, a click toward {click} pinned {pin}.");
        Assert.InRange(Vector2.Distance(Landing(game), Target(game)), 0, FewUnits);
    });

    [Fact]
    public void A_click_after_the_spot_is_locked_pins_the_spot_where_the_player_lands() => server.AddPlayer().Do(game =>
    {
        Search(game, GameMode.ROYALE_SOLO);
        var map = Assert.IsType<MatchmakingMap>(Scene.Find<MatchmakingMap>());
        var deadline = new SearchDeadline();
        game.WaitUntil(() => map.reachArea.Node.ActiveInScene && map.ReachRadius < 400, seconds: 15);
        ClickMap(game, map, FarthestCorner(map, Icon(game, map)) * 0.8f);

        // The last step has gone out and the icon still glides after it, with too little time left for another step.
        var icon = Scene.FindAll<MatchmakingMapIndicator>().Single(head => head.playerName.Text == RoomOf(game).Players.Single(player => player.IsLocal).Nickname);
        game.WaitUntil(
            () => deadline.SecondsLeft(RoomOf(game)) < 0.9f && Vector2.Distance(icon.Position, Icon(game, map)) > LaggingIcon,
            seconds: 15);

        // The disc slides after the last step within a fraction of a second; one that never shows, or stays behind, fails here.
        game.WaitUntil(
            () => map.reachArea.Node.ActiveInScene && map.reachArea.Width > 0
                && Vector2.Distance(map.reachArea.AnchoredPosition, Icon(game, map)) <= 1,
            seconds: 0.5f);
        var ring = icon.friendlyPlayerRoot.Children.OfType<Widget>().Max(part => part.Size.X);
        Assert.True(map.reachArea.Width > ring + 2 * ReachRim, $"The locked spot's circle, {map.reachArea.Width} across, hides under the head.");
        ClickMap(game, map, -FarthestCorner(map, Icon(game, map)) * 0.5f);

        var landing = Landing(game);
        Assert.InRange(Vector2.Distance(landing, Target(game)), 0, FewUnits);
    });

    [Fact]
    public void Team_mates_who_pin_one_spot_land_on_it_together()
    {
        Player[] mates = [server.AddPlayer(), server.AddPlayer()];
        foreach (var mate in mates)
            mate.Do(game =>
            {
                // Each mate's glide reaches the other only through the room, which takes real time: on a busy machine the usual
                // pace let the search run out while the first mate's last step was still on its way.
                game.MostSpeed = TeamPace;
                Search(game, GameMode.ROYALE_DUO);
            });

        Assert.True(mates[0].RoomName == mates[1].RoomName, server.DescribeRooms());
        Assert.Equal(1, mates[1].Get(game => RoomOf(game).Players.Select(player => player.Team).Distinct().Count()));

        // Halfway between them: early in the search, well within reach of both.
        var spot = mates[0].Get(game =>
        {
            var map = Assert.IsType<MatchmakingMap>(Scene.Find<MatchmakingMap>());
            var halfway = (Icon(game, map) + OtherIcon(game, map)) / 2;
            ClickMap(game, map, halfway);
            return halfway;
        });
        mates[1].Do(game =>
        {
            // The second pin snaps to the first only once the room has carried the first across.
            var mate = RoomOf(game).Players.Single(player => !player.IsLocal);
            game.WaitUntil(() => mate.Properties.ContainsKey(PlayerKeys.SpawnTarget));
            ClickMap(game, Assert.IsType<MatchmakingMap>(Scene.Find<MatchmakingMap>()), spot + new Vector2(9, -7));
        });

        var targets = mates.Select(mate => mate.Get(Target)).ToList();
        // The second clicked some 11 units off; the first's spot can still be settled by a fraction of a unit as its steps go out.
        Assert.InRange(Vector2.Distance(targets[0], targets[1]), 0, 0.5f);
        var landings = mates.Select(mate => mate.Get(Landing)).ToList();
        Assert.True(
            landings.All(landing => Vector2.Distance(landing, targets[0]) <= FewUnits + BodyWidth),
            $"Pinned {targets[0]} and {targets[1]}, landed {landings[0]} and {landings[1]}.");
    }

    static void Search(GameDriver game, GameMode mode)
    {
        game.ChooseMode(mode);
        game.Click("BATTLE");
        game.WaitUntil(() => game.Room is not null && Scene.Find<MatchmakingMap>() is { IsInitialized: true } && game.Shows("SEARCHING"));
        game.Run(1);
    }

    static Room RoomOf(GameDriver game) => Assert.IsType<Room>(game.Room);

    static Vector2 Icon(GameDriver game, MatchmakingMap map) =>
        map.Projection.GetSelectionPositionFromWorld(RoomOf(game).Players.Single(player => player.IsLocal).SpawnPoint.GetValueOrDefault().XZ);

    static Vector2 OtherIcon(GameDriver game, MatchmakingMap map) =>
        map.Projection.GetSelectionPositionFromWorld(RoomOf(game).Players.Single(player => !player.IsLocal).SpawnPoint.GetValueOrDefault().XZ);

    static Vector2 FarthestCorner(MatchmakingMap map, Vector2 from)
    {
        var half = map.mapImage.Widget.Size / 2;
        return new Vector2(from.X < 0 ? half.X : -half.X, from.Y < 0 ? half.Y : -half.Y);
    }

    /// <summary>Whether the point lies in the triangle, or within a map unit of it.</summary>
    static bool IsWithin(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 point, Vector2 from, Vector2 to)
        {
            var along = to - from;
            return (along.X * (point.Y - from.Y) - along.Y * (point.X - from.X)) / Math.Max(along.Length(), 1e-3f);
        }

        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        return (ab >= -1 && bc >= -1 && ca >= -1) || (ab <= 1 && bc <= 1 && ca <= 1);
    }

    static void ClickMap(GameDriver game, MatchmakingMap map, Vector2 mapPoint) =>
        game.Click(map.mapImage.Node.ToWorldPoint(mapPoint.XY0).XY);

    /// <summary>The world spot that the pin stands for.</summary>
    static Vector2 Target(GameDriver game)
    {
        var properties = RoomOf(game).Players.Single(player => player.IsLocal).Properties;
        game.WaitUntil(() => properties.ContainsKey(PlayerKeys.SpawnTarget));
        return properties.GetValue(PlayerKeys.SpawnTarget, new Vector2(float.NaN));
    }

    /// <summary>Lets the match start and the glider come down with no hand on the keys; where the feet touch the ground.</summary>
    static Vector2 Landing(GameDriver game)
    {
        game.WaitUntil(() => game.Match is { } match && match.Verified.FindPlayer(match.LocalSlot) is { IsNone: false }, seconds: 30);
        var match = Assert.IsType<Game>(game.Match);
        var (frame, me) = (match.Verified, match.Verified.FindPlayer(match.LocalSlot));
        game.WaitUntil(() => !frame.Get<PlayerComponent>(me).IsParachuting, seconds: 40);
        return frame.Get<Transform3D>(me).Position.XZ.ToVector2();
    }
}
