/*
 * Sows the groups of the description's scatter rules, each at the first dart that hits suitable
 * land. The constructor marks props, spawns, places and loot as taken, so the layout must furnish
 * its places before it creates a Scatter. Sow then marks each group that it sets down, which gives
 * earlier rules the first choice of room.
 */
namespace Ringfall.Sim.Maps;

/// <summary>Finds room for groups of props between the places, by throwing darts. Paths, loot and the lanes stay free.</summary>
sealed class Scatter
{
    const int DartsPerGroup = 60;

    static readonly Fixed Lane = Fixed.Of(2.4m);
    static readonly Fixed RoomForLoot = 1;

    readonly MapLayout layout;
    readonly AssetDatabase assets;
    readonly Occupancy occupancy = new();
    RandomState darts;

    public Scatter(MapLayout layout, AssetDatabase assets)
    {
        this.layout = layout;
        this.assets = assets;
        // The complement gives the darts another seed than the layout's own lots, though both
        // follow from the map's seed.
        darts = new RandomState(~layout.Description.Seed);

        foreach (var prop in layout.Props)
            occupancy.Take(prop.Position.XZ, prop.Kind.Clearance);

        foreach (var spawn in layout.Description.Spawns)
            occupancy.Take(spawn, RoomForLoot);

        foreach (var place in layout.Description.Places)
        {
            // FindRoom adds half a lane again, so groups may reach 1.2 into a place's rim. With a
            // radius of 20, a group of radius 3 keeps 17.6 + 3 + 1.2 = 21.8 from the centre.
            occupancy.Take(place.At, place.Radius - Lane);
            foreach (var loot in place.Loot.Concat(place.EpicLoot))
                occupancy.Take(place.At + loot, RoomForLoot);
        }
    }

    public List<(PropGroup Group, FixedVector2 At, Fixed Turn)> Sow()
    {
        List<(PropGroup, FixedVector2, Fixed)> sown = [];
        foreach (var rule in layout.Description.Scatter)
        {
            for (var i = 0; i < rule.Count; i++)
            {
                var group = assets.GetAsset(rule.Groups[i % rule.Groups.Count]);
                // A group without room is dropped, not tried again, so Count is an upper limit.
                if (FindRoom(rule, group.Radius) is not { } at)
                    continue;

                occupancy.Take(at, group.Radius);
                sown.Add((group, at, darts.NextInt(-70, 70)));
            }
        }

        return sown;
    }

    FixedVector2? FindRoom(ScatterRule rule, Fixed radius)
    {
        var (corner, size) = rule.Within is { } area
            ? (area.At - FixedVector2.One * area.Radius, FixedVector2.One * area.Radius * 2)
            : (layout.Terrain.Origin, layout.Terrain.Size);
        // By default a quarter of the group's radius may overlap the beach.
        var shore = rule.Shore ?? new FixedVector2(Terrain.BeachWidth + radius * 3 / 4, Fixed.MaxValue);

        for (var dart = 0; dart < DartsPerGroup; dart++)
        {
            var at = corner + new FixedVector2(darts.NextFixed() * size.X, darts.NextFixed() * size.Y);
            var inland = layout.Terrain.InlandAt(at);
            if (inland >= shore.X && inland <= shore.Y && occupancy.IsFree(at, radius + Lane / 2) && IsOffPaths(at, radius * 4 / 5))
                return at;
        }

        return null;
    }

    /// <summary>
    /// The limit must exceed room: distances are capped at it, and a lower cap would rule out every
    /// spot.
    /// </summary>
    bool IsOffPaths(FixedVector2 at, Fixed room) => layout.Grounds.All(ground => ground.DistanceTo(at, room + 1) >= room);
}
