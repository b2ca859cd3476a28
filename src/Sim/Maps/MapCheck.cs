/*
 * Reads a baked map back from the assets and compares it with its layout, yielding a MapFault for
 * each thing that would spoil a match. Problems joins four groups of checks: counts and sizes,
 * land without a navigation point, points that cannot be walked to, and loot boxes that touch a
 * prop. Map and config are found through the layout's name, so the layout must be the one that was
 * baked. Each fault carries a snippet of the description's text, which ties it to what the
 * designer has to change.
 */
namespace Ringfall.Sim.Maps;

/// <summary>What spoils a map, and the text of its description that it stands at, such as a member's name or a place's.</summary>
public sealed record MapFault(string Near, string Text)
{
    public static MapFault At(string member, string text) => new($"\"{member}\"", text);

    /// <summary>
    /// A place called Mill gives "Name": "Mill", with one space after the colon, so the
    /// description's text must be spaced alike for the two to match.
    /// </summary>
    public static MapFault AtPlace(string place, string text) => new($"\"Name\": \"{place}\"", text);
}

/// <summary>Finds what would spoil a match on a baked map: points that cannot be reached, too few of them, boxes inside props.</summary>
public static class MapCheck
{
    const int WorldCell = GameEntitySystem.GridSize;
    const int LeastRoyaleSpawns = 40;

    /// <summary>Above this height bots give up and players take damage.</summary>
    const int HighestGround = 17;

    static readonly Fixed BoxRadius = Fixed.Of(0.75m);

    /// <param name="isRoyale">A royale map needs room for a full lobby and for all the loot that the rules scatter.</param>
    public static IEnumerable<MapFault> Problems(MapLayout layout, AssetDatabase assets, bool isRoyale)
    {
        var map = assets.Named<Map>(layout.Name);
        // This method is no iterator, so a map without its config throws at the call and not when
        // the faults are read.
        var config = assets.FindAsset<MapConfig>(map.UserAsset) ?? throw new ArgumentException($"\"{map}\" is not baked.", nameof(assets));
        // Counts and Boxes do their work when the result is enumerated, SearchCells and most of
        // Reach during this call.
        return Counts(layout, map, config, isRoyale).Concat(SearchCells(layout, config)).Concat(Reach(map, config)).Concat(Boxes(map, config));
    }

    static IEnumerable<MapFault> Counts(MapLayout layout, Map map, MapConfig config, bool isRoyale)
    {
        var corner = layout.Terrain.Origin + layout.Terrain.Size;
        // The world is centred on the origin, so the coordinate farthest from 0 decides its size.
        // Terrain from (-90, -70) to (110, 80) has an extent of 110 and needs a WorldSize of 220
        // or more.
        var extent = new[] { layout.Terrain.Origin.X, layout.Terrain.Origin.Y, corner.X, corner.Y }.Max(FixedMath.Abs);

        if (map.WorldSize % WorldCell != 0 || map.WorldSize < extent * 2)
        {
            yield return MapFault.At(
                "WorldSize", $"WorldSize must be a multiple of {WorldCell}, and at least {extent * 2} to hold the coast");
        }

        if (config.SpawnPoints.Count < (isRoyale ? LeastRoyaleSpawns : 1))
            yield return MapFault.At("SpawnSpacing", $"{config.SpawnPoints.Count} spawn points are too few");
        if (config.RingEndPoints.Count == 0)
            yield return MapFault.At("RingEnds", "RingEnds is empty");
        if (isRoyale && layout.Description.SpawnSpacing <= 0)
            yield return MapFault.At("SpawnSpacing", "SpawnSpacing must spread the spawn points of a royale map");
        // Only the sum over all places has to suffice; a single place may have few spots or none.
        if (isRoyale && config.LootAreas.Sum(area => area.maxLootBoxCount) < config.LootBoxCount)
            yield return MapFault.At("Places", $"the places have no room for {config.LootBoxCount} loot boxes: give them more Loot spots");
        if (isRoyale && config.LootAreas.Sum(area => area.maxEpicLootBoxCount) < config.EpicBoxCount)
        {
            yield return MapFault.At(
                "Places", $"the places have no room for {config.EpicBoxCount} epic boxes: give them more epic Loot spots");
        }

        // Asks the finished terrain for its height at the hill's centre, rather than trusting
        // Hill.Height alone.
        if (layout.Description.Hills.Exists(hill => layout.Terrain.HeightAt(hill.At) >= HighestGround))
            yield return MapFault.At("Hills", $"a hill is higher than {HighestGround}");

        // The first entity with a ring counts. Spawns are measured from the origin, and one that
        // lies exactly on the starting radius is a fault too.
        var ring = map.Entities.Select(entity => entity.Find<RingController_Prototype>()).FirstOrDefault(found => found is not null);
        if (ring is null || config.SpawnPoints.Exists(spawn => spawn.XZ.Magnitude >= ring.StartRadius))
            yield return MapFault.At("Entities", "Entities must hold a ring that starts around all spawn points");
    }

    /// <summary>Without a navigation point in or beside its cell, a bot's goal falls back to the ring's final centre.</summary>
    static IEnumerable<MapFault> SearchCells(MapLayout layout, MapConfig config)
    {
        var size = layout.Description.WorldSize;
        var covered = config.BotNavigationPoints.Select(point => MapBaker.SearchCellOf(point.XZ, size)).ToHashSet();
        var terrain = layout.Terrain;
        // A set, because many terrain cells fall into one search cell, which is to be reported
        // once. Sorting keeps the faults in a steady order, by X and then by Z.
        var bare = new SortedSet<(int X, int Z)>();
        var half = Terrain.CellSize / 2;
        for (var z = terrain.Origin.Y + half; z < terrain.Origin.Y + terrain.Size.Y; z += Terrain.CellSize)
        {
            for (var x = terrain.Origin.X + half; x < terrain.Origin.X + terrain.Size.X; x += Terrain.CellSize)
            {
                var cell = MapBaker.SearchCellOf(new FixedVector2(x, z), size);
                // Demands a point only where land lies more than 4 from the water. The baker also
                // accepts spots from 3 onwards, so a narrow strip that stays bare is no fault.
                if (terrain.InlandAt(new FixedVector2(x, z)) > MapBaker.RoomForBots + 1 && !covered.Contains(cell))
                    bare.Add(cell);
            }
        }

        return bare.Select(cell => MapFault.At("Places",
            $"the land between {Corner(cell.X)} and {Corner(cell.X + 1)} across and {Corner(cell.Z)} and " +
                                   $"{Corner(cell.Z + 1)} deep has no navigation point: clear room for one"));

        // The inverse of SearchCellOf: in a world of 400, index 0 gives -200.
        int Corner(int index) => index * GameEntitySystem.GridSize - size / 2;
    }

    static IEnumerable<MapFault> Reach(Map map, MapConfig config)
    {
        var mesh = map.NavMeshes[0];
        // The island that holds the most navigation points is taken for the mainland. Points off
        // the mesh are counted together under -1.
        var mainland = config.BotNavigationPoints.CountBy(point => mesh.PolygonAt(point)?.Island ?? -1).MaxBy(island => island.Value).Key;

        IEnumerable<MapFault> Unreachable(string what, IEnumerable<FixedVector3> points, Func<string, MapFault> at) =>
            points.Where(point => mesh.PolygonAt(point)?.Island != mainland)
                .Select(point => at($"the {what} at {point.XZ} cannot be walked to"));

        return Unreachable("spawn point", config.SpawnPoints, text => MapFault.At("SpawnSpacing", text))
            .Concat(Unreachable("navigation point", config.BotNavigationPoints, text => MapFault.At("Places", text)))
            .Concat(Unreachable("ring's end", config.RingEndPoints, text => MapFault.At("RingEnds", text)))
            .Concat(config.LootAreas.SelectMany(area =>
                Unreachable($"loot spot of {area.AreaID}", Spots(area), text => MapFault.AtPlace(area.AreaID, text))));
    }

    /// <summary>
    /// The sphere is raised by its own radius, so that it rests on the spot instead of being half
    /// sunk into the ground.
    /// </summary>
    static IEnumerable<MapFault> Boxes(Map map, MapConfig config) =>
        from area in config.LootAreas
        from spot in Spots(area)
        where TouchesProp(map, spot + FixedVector3.Up * BoxRadius)
        select MapFault.AtPlace(area.AreaID, $"the loot spot of {area.AreaID} at {spot.XZ} lies in a prop");

    /// <summary>
    /// The mask leaves out the ground and grass layers: a box may stand on the terrain or in tall
    /// grass, but not in what is solid or glass.
    /// </summary>
    static bool TouchesProp(Map map, FixedVector3 centre)
    {
        using var hits = map.Geometry.Queries.OverlapSphere(centre, BoxRadius, Layers.Default | Layers.Glass, QueryKinds.All);
        return hits.Count > 0;
    }

    /// <summary>
    /// Joins common and epic spots, so that Reach and Boxes hold both to the same rules.
    /// </summary>
    static IEnumerable<FixedVector3> Spots(LootAreaDef area) =>
        area.SubAreas.SelectMany(sub => sub.LootBoxSpawns.Concat(sub.EpicLootBoxSpawns)).Select(spawn => spawn.Position);
}
