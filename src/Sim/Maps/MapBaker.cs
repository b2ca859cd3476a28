/*
 * Bakes a finished layout into two linked assets, a Map and its MapConfig. The config is made
 * first, because the map refers to it by id and the navigation mesh takes its lowest height from
 * the config's water plane. All static colliders go into one list, and the entities of breakable
 * props point into that list by index, so its order ties GroundColliders, CollidersOf and
 * Breakable to the numbering in MapLayout.
 */
namespace Ringfall.Sim.Maps;

/// <summary>Turns a layout into what the simulation runs on: colliders, navigation mesh, entities and the map's settings.</summary>
public static class MapBaker
{
    /// <summary>
    /// OpenGround tries 25 spots in each square of this side, up to 13 / 3, about 4.3, from its
    /// middle along either axis, and keeps at most one.
    /// </summary>
    const int NavigationPointSpacing = 13;

    /// <summary>
    /// MapCheck derives from this which land ought to have a navigation point, so a change here
    /// moves that limit too.
    /// </summary>
    internal static readonly Fixed RoomForBots = 3;
    /// <summary>
    /// OpenGround turns this into more than 3.5 inland and at least 2.5 beyond a prop's clearance.
    /// </summary>
    static readonly Fixed RoomToLand = Fixed.Of(2.5m);

    /// <summary>Props reach this far into the ground, so that a slope leaves no gap under them.</summary>
    static readonly Fixed Footing = Fixed.Half;

    /// <returns>The <see cref="Map"/> and its <see cref="MapConfig"/>.</returns>
    public static Asset[] Bake(MapLayout layout, AssetDatabase assets)
    {
        var description = layout.Description;
        var config = Configure(layout, assets.GetAsset(description.Rules));
        // MapLayout counts prop colliders from FirstPropCollider, which is 2: the two of the
        // ground must come first and the props must follow in the layout's order, or a StaticID
        // would name another prop's collider.
        var geometry = new StaticGeometry([.. GroundColliders(layout), .. layout.Props.SelectMany(CollidersOf)]);
        var map = new Map
        {
            Name = layout.Name,
            SceneName = description.Scene,
            WorldSize = description.WorldSize,
            UserAsset = config.Id,
            Geometry = geometry,
            // Below the water plane a player swims, so the bots' paths keep to the ground above it.
            NavMeshes =
            [
                NavMeshBuilder.Build(BotPathFindSystem.NavMeshName, geometry, new NavMeshSettings { MinHeight = config.WaterPlaneY }),
            ],
            Entities =
            [
                .. description.Entities.Select(entity => assets.GetAsset(entity)),
                .. layout.Props.Where(prop => prop.Kind.Hp > 0).Select(Breakable),
            ],
        };
        return [map, config];
    }

    /// <summary>
    /// SpawnPoints gets a new list before anything is appended, so the spread points never end up
    /// in a list of the rules. The points written by hand stay at its head in their own order; only
    /// the spread ones are shuffled.
    /// </summary>
    static MapConfig Configure(MapLayout layout, MapConfig rules)
    {
        var (description, terrain) = (layout.Description, layout.Terrain);
        var config = rules.CopyAs<MapConfig>($"{layout.Name}Config");
        config.LootAreas = [.. description.Places.Select(place => LootArea(layout, place))];
        config.BotNavigationPoints = NavigationPoints(layout);
        config.RingEndPoints = [.. description.RingEnds.Select(end => end.XOZ)];
        config.SpawnPoints = [.. description.Spawns.Select(terrain.OnGround)];
        if (description.SpawnSpacing > 0)
            config.SpawnPoints.AddRange(Shuffled(layout.OpenGround(description.SpawnSpacing, RoomToLand), description.Seed));

        return config;
    }

    /// <summary>Open ground at even spacing, and a point in every cell of the bots' search grid that has land but none of those.</summary>
    static List<FixedVector3> NavigationPoints(MapLayout layout)
    {
        var points = layout.OpenGround(NavigationPointSpacing, RoomForBots).ToList();
        var size = layout.Description.WorldSize;
        // Taken before the loops add any spot. It need not grow with them, since they visit each
        // cell once.
        var covered = points.Select(point => SearchCellOf(point.XZ, size)).ToHashSet();
        for (var z = -size / 2; z < size / 2; z += GameEntitySystem.GridSize)
        {
            for (var x = -size / 2; x < size / 2; x += GameEntitySystem.GridSize)
            {
                var corner = new FixedVector2(x, z);
                // The second search is less strict: it accepts land more than 3 from the water,
                // where OpenGround wants more than 4, and it tries the middle of each terrain
                // cell.
                if (!covered.Contains(SearchCellOf(corner, size)) &&
                    layout.OpenSpotIn(corner, GameEntitySystem.GridSize, RoomForBots) is { } spot)
                    points.Add(spot);
            }
        }

        return points;
    }

    /// <summary>
    /// Shifts the origin to the world's low corner, so that cells count from 0: in a world of 400,
    /// x = -200 is the start of column 0. The vector's Y holds the map's z.
    /// </summary>
    internal static (int X, int Z) SearchCellOf(FixedVector2 point, int worldSize) => (
        FixedMath.FloorToInt((point.X + worldSize / 2) / GameEntitySystem.GridSize),
        FixedMath.FloorToInt((point.Y + worldSize / 2) / GameEntitySystem.GridSize));

    /// <summary>Spawn points are handed out in runs of the list, which must not be runs across the map.</summary>
    static IEnumerable<FixedVector3> Shuffled(IEnumerable<FixedVector3> points, int seed)
    {
        var lots = new RandomState(seed);
        // Sorts the points by a lot drawn for each, so one seed and one order of points give one
        // result. The query is lazy, and a second pass would draw new lots and give another order.
        return points.Select(point => (Point: point, Lot: lots.NextFixed())).OrderBy(entry => entry.Lot).Select(entry => entry.Point);
    }

    static LootAreaDef LootArea(MapLayout layout, Place place)
    {
        // The index runs within one list of spots and turns the boxes to 160, 180 and 200 degrees
        // by turns. Standing puts a box on the pier's deck where there is one.
        BoxSpawn Spawn(FixedVector2 offset, int index) => new()
        {
            Position = layout.Standing(place.At + offset),
            EulerAngles = new FixedVector3(0, MapLayout.FacingCamera + (index % 3 - 1) * 20, 0),
        };

        return new LootAreaDef
        {
            AreaID = place.Name,
            maxLootBoxCount = place.Loot.Count,
            maxEpicLootBoxCount = place.EpicLoot.Count,
            SubAreas = [new() { LootBoxSpawns = [.. place.Loot.Select(Spawn)], EpicLootBoxSpawns = [.. place.EpicLoot.Select(Spawn)] }],
        };
    }

    /// <summary>
    /// The box is a floor under the whole world. Its half height is 1 and its centre lies 1 below
    /// the seabed, which puts its top just at seabed level.
    /// </summary>
    static StaticCollider[] GroundColliders(MapLayout layout) =>
    [
        new() { Mesh = layout.Terrain.ToMesh(), Layer = Layers.Ground, Navigation = NavigationRole.Floor },
        new()
        {
            Shape = Shape.Box(new FixedVector3(layout.Description.WorldSize / 2, 1, layout.Description.WorldSize / 2)),
            Position = FixedVector3.Up * (Terrain.SeabedLevel - 1),
            Layer = Layers.Ground,
            Navigation = NavigationRole.Ignored,
        },
    ];

    /// <summary>
    /// Must yield one collider for each of the kind's, as MapLayout advances its index by their
    /// count. Navigation is decided for the whole kind: a single grass collider makes all of the
    /// prop's colliders ignored, even on a deck.
    /// </summary>
    static IEnumerable<StaticCollider> CollidersOf(PlacedProp prop) => prop.Kind.Colliders.Select(collider => new StaticCollider
    {
        Shape = ShapeOf(collider, prop.Kind.Level is null ? Footing : Fixed.Zero),
        Position = prop.Position,
        Rotation = FixedQuaternion.Euler(0, prop.Yaw, 0),
        Layer = collider.Layer,
        IsTrigger = collider.Trigger,
        IsMutable = prop.Kind.Hp > 0,
        Surface = collider.Surface.Id,
        Navigation = prop.Kind.Conceals ? NavigationRole.Ignored : prop.Kind.IsDeck ? NavigationRole.Floor : NavigationRole.Obstacle,
    });

    static Shape ShapeOf(PropCollider collider, Fixed footing)
    {
        var height = collider.Height + collider.Size.Y;
        // Only a sphere has neither a Height nor a Size.Y. Its At is the centre already, so it
        // gets no footing.
        if (height == Fixed.Zero)
            return Shape.Sphere(collider.Radius).At(collider.At);

        var halfHeight = (height + footing) / 2;
        var shape = collider.Radius > 0
            ? Shape.Cylinder(collider.Radius, halfHeight)
            : Shape.Box((collider.Size / 2) with { Y = halfHeight });
        // The footing lengthens the shape downwards only. A box 2 high with a footing of 0.5 has a
        // half height of 1.25 and its centre 0.75 above At, so it spans -0.5 to 2.
        return shape.At(collider.At + FixedVector3.Up * (halfHeight - footing));
    }

    /// <summary>
    /// The links are collider indices, with -1 where nothing is carried. Without a blast the
    /// explosion's numbers are 0 and the action is NONE.
    /// </summary>
    static EntityPrototype Breakable(PlacedProp prop) => new(
        new Transform3D_Prototype { Position = prop.Position + FixedVector3.Up },
        new Destructible_Prototype
        {
            StaticID = prop.FirstCollider,
            HP = prop.Kind.Hp,
            LinkedDestructibleID = prop.Carried?.FirstCollider ?? -1,
            KillAction = prop.Kind.Blast is null ? ActionOnKill.NONE : ActionOnKill.EXPLODE,
            explosionDamage = prop.Kind.Blast?.Damage ?? 0,
            explosionRadius = prop.Kind.Blast?.Radius ?? 0,
            explosionForce = prop.Kind.Blast?.Force ?? 0,
        });
}
