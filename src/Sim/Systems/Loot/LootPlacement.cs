/*
 * Spends the map's box counts on spawn points, using a random state of its own, so the layout
 * follows LootSeed and not the frame's RNG. SpawnLoot builds fresh areas for each kind of box, and
 * both loops go through TryPlace. Swapping the two passes would change the layout, since they draw
 * from the same random state.
 */
namespace Ringfall.Sim.Systems.Loot;

/// <summary>Scatters the map's boxes at the start of a match: ordinary ones evenly over the areas, epic ones in random areas.</summary>
sealed class LootPlacement(Frame f)
{
    readonly MapConfig map = f.MapConfig;
    RandomState random = new(f.RuntimeConfig.LootSeed);

    public void SpawnLoot()
    {
        PlaceInTurn(Areas(sub => sub.LootBoxSpawns, area => area.maxLootBoxCount));
        PlaceAtRandom(Areas(sub => sub.EpicLootBoxSpawns, area => area.maxEpicLootBoxCount));
    }

    /// <summary>
    /// The spread copies the spawns into a new list, so taking spawns out of it leaves the map
    /// config untouched.
    /// </summary>
    List<Area> Areas(Func<SubArea, List<BoxSpawn>> spawns, Func<LootAreaDef, int> maxBoxes) =>
        [.. map.LootAreas.Select(area => new Area([.. area.SubAreas.SelectMany(spawns)], maxBoxes(area)))];

    void PlaceInTurn(List<Area> areas)
    {
        // A full area loses its turn and nothing is counted as placed. The test for room also ends
        // the loop when there are no areas, before the modulo could divide by zero.
        for (var (placed, turn) = (0, 0); placed < map.LootBoxCount && areas.Any(area => area.HasRoom); turn++)
        {
            if (TryPlace(areas[turn % areas.Count], map.LootBoxPrototype))
                placed++;
        }
    }

    void PlaceAtRandom(List<Area> areas)
    {
        List<Area> undrawn = [];
        for (var placed = 0; placed < map.EpicBoxCount && areas.Any(area => area.HasRoom);)
        {
            // Refilled only once it is empty, so no area comes up a second time before the others
            // have been drawn.
            if (undrawn.Count == 0)
                undrawn.AddRange(areas);
            if (TryPlace(Draw(undrawn), map.EpicLootBoxPrototype))
                placed++;
        }
    }

    bool TryPlace(Area area, AssetRefEntityPrototype prototype)
    {
        if (!area.HasRoom)
            return false;

        area.BoxesLeft--;
        CreateLootBox(prototype, Draw(area.FreeSpawns));
        return true;
    }

    void CreateLootBox(AssetRefEntityPrototype prototype, BoxSpawn spawn) =>
        f.Set(f.Create(prototype), new Transform3D { Position = spawn.Position, Rotation = FixedQuaternion.Euler(spawn.EulerAngles) });

    T Draw<T>(List<T> pool)
    {
        var index = random.NextInt(0, pool.Count);
        var drawn = pool[index];
        pool.RemoveAt(index);
        return drawn;
    }

    sealed class Area(List<BoxSpawn> spawns, int maxBoxes)
    {
        public List<BoxSpawn> FreeSpawns => spawns;
        public int BoxesLeft { get; set; } = maxBoxes;
        public bool HasRoom => BoxesLeft > 0 && spawns.Count > 0;
    }
}
