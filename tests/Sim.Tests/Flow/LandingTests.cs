using CsCheck;
using Ringfall.Sim.Maps;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Flow;

/// <summary>Wherever a player comes down, with no hand on the keys, it is on the island and within the ring.</summary>
public class LandingTests
{
    const int Places = 20;

    static readonly SimData Island = SimData.Load(Path.Combine(AppContext.BaseDirectory, "data"));
    static readonly Terrain Ground = Island.LayoutOf("island").Terrain;
    static readonly MapConfig IslandConfig = Island.Assets.FindAsset<MapConfig>(Island.Assets.Named<Map>("island").UserAsset)!;

    /// <summary>
    /// As the matchmakers seat them: every player on a fixed spawn point of its own, or, with none in the start data, on one that the
    /// match picks. The humans never touch a key, so they come down straight below where they start.
    /// </summary>
    [Fact]
    public void Every_player_who_picked_no_spot_lands_on_dry_ground_inside_the_first_ring() =>
        Gen.Select(Gen.Int, Gen.Enum<GameMode>(), Gen.Int[1, 2], Gen.Bool)
            .Sample((seed, mode, humans, isSeated) =>
            {
                // Each player where it touches the ground: the bots come down before the humans, and walk off at once.
                var match = Seat(seed, mode, humans, isSeated);
                var (gliding, landed) = (new HashSet<EntityHandle>(), new HashSet<EntityHandle>());
                match.RunUntil(() =>
                {
                    var players = match.Frame.EntitiesWith<PlayerComponent>().ToList();
                    foreach (var player in players)
                    {
                        if (match.Frame.Get<PlayerComponent>(player).IsParachuting)
                            gliding.Add(player);
                        else if (gliding.Contains(player) && landed.Add(player))
                            AssertAshoreInRing(match, player, "first landing");
                    }

                    return landed.Count == players.Count;
                });
            }, iter: 100);

    /// <summary>
    /// The body lies wherever the player fell, out at sea or far outside a ring that has closed in, and the flight back starts from
    /// there. It must end over the ground that it was aimed at, or the glide down from it does not. The ring keeps the radius that it
    /// is given, as it closes only after the whole flight.
    /// </summary>
    [Fact]
    public void A_respawn_flight_ends_on_dry_ground_inside_the_current_ring() =>
        Gen.Select(Gen.Int, Gen.Int[20, 122], Gen.Bool).Sample((seed, radius, isDuo) =>
        {
            var match = Seat(seed, isDuo ? GameMode.ROYALE_DUO : GameMode.ROYALE_SOLO, humans: 2, isSeated: true, respawns: 1).Land();
            var ring = match.Frame.EntitiesWith<RingController>().First();
            match.Frame.Get<RingController>(ring).Radius = radius;
            match.Step();

            var draws = new RandomState(seed);
            for (var slot = 0; slot < 2; slot++)
            {
                var corpse = new FixedVector2(draws.NextFixed(-150, 150), draws.NextFixed(-150, 150));
                match.Position(slot) = corpse.XOZ + FixedVector3.Up * FixedMath.Max(Ground.HeightAt(corpse), Fixed.Zero);
                match.Kill(slot);
            }

            match.RunUntil(() => match.Events<EventPlayerRespawn>().Count(respawn => match.Players.Contains(respawn.Player)) == 2 &&
                Enumerable.Range(0, 2).All(slot => !match.Get<PlayerComponent>(slot).IsParachuting), withinSeconds: 60);
            for (var slot = 0; slot < 2; slot++)
                AssertAshoreInRing(match, match.Players[slot], $"respawn in a ring of {radius}");
        }, iter: 100);

    static TestMatch Seat(int seed, GameMode mode, int humans, bool isSeated, int respawns = 0)
    {
        var points = IslandConfig.SpawnPoints;
        var order = new RandomState(seed);
        var seats = Enumerable.Range(0, points.Count).OrderBy(_ => order.NextFixed()).ToList();
        RuntimePlayer Seated(RuntimePlayer player, int place) => isSeated
            ? player.With(spawn: points[seats[place]] with { Y = 30 }, index: seats[place])
            : player.With(spawn: FixedVector3.Zero, index: -1);

        var isDuo = mode == GameMode.ROYALE_DUO;
        var config = new Arena()
            .WithConfig(config => (config.GameType, config.RespawnCount) = ((int)mode, respawns))
            .WithBots(Places - humans)
            .Config;
        (config.Map, config.Seed, config.LootSeed, config.RingSeed) = (AssetRefMap.Named("island"), seed, seed, seed);
        foreach (var (bot, player) in config.Bots.Index())
            Seated(player, humans + bot);

        var match = new HeadlessMatch(Island.Assets, config, playerCount: humans);
        for (var slot = 0; slot < humans; slot++)
            match.Join(slot, Seated(new RuntimePlayer { UserID = $"user{slot}", TeamID = isDuo ? 1 : slot }, slot));

        return new TestMatch(match);
    }

    static void AssertAshoreInRing(TestMatch match, EntityHandle entity, string when)
    {
        var player = match.Frame.Get<PlayerComponent>(entity);
        var position = match.Frame.Get<Transform3D>(entity).Position;
        RingSystem.TryGetRing(match.Frame, out var ring, out var center);
        var where = $"{(player.IsBot ? "Bot" : "Human")} {player.Player} after its {when} came down at {position}";

        Assert.False(player.IsSwimming, $"{where}, in the water.");
        Assert.True(position.Y > match.Frame.MapConfig.WaterPlaneY, $"{where}, {-Ground.InlandAt(position.XZ)} out in the water.");
        Assert.True(
            RingSystem.IsInsideRing(match.Frame, position, ring, center), $"{where}, outside the ring of {ring.Radius} around {center.Position}.");
    }
}

static class Seating
{
    public static RuntimePlayer With(this RuntimePlayer player, FixedVector3 spawn, int index)
    {
        (player.SpawnPosition, player.SpawnIndex) = (spawn, index);
        return player;
    }
}
