using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>
/// The water's surface. Each vertex carries its distance from the shore, from which the shader draws foam, shallows and waves.
/// </summary>
public static class Sea
{
    const float Horizon = 600;
    const float StretchSize = 56;

    public static Material Material { get; } = new("Sea") { Shader = "sea", Order = 1 };

    /// <summary>The still colour of the water at a distance from the shore, as the shader has it.</summary>
    public static Color ColorAt(float offshore) => offshore switch
    {
        < 0.7f => Palette.White,
        < 3 => Color.Hex(0x80E9DB),
        < 7.5f => Palette.Lagoon,
        _ => Color.Hex(0x1BAED3),
    };

    /// <summary>The shores in stretches that can be culled, and all open water in one piece.</summary>
    public static Mesh[] Around(Terrain terrain)
    {
        var grid = terrain.Area;
        List<Rect> sheets =
        [
            Rect.Between(new(-Horizon, -Horizon), new(Horizon, grid.Bottom)),
            Rect.Between(new(-Horizon, grid.Top), new(Horizon, Horizon)),
            Rect.Between(new(-Horizon, grid.Bottom), new(grid.Left, grid.Top)),
            Rect.Between(new(grid.Right, grid.Bottom), new(Horizon, grid.Top)),
        ];
        for (var z = grid.Bottom; z < grid.Top; z += Terrain.CellSize)
            AddRow(sheets, terrain, z);

        var stretches = sheets.GroupBy(sheet => sheet.Width > Terrain.CellSize ? (Vector2?)null : Vector2.Round(sheet.Min / StretchSize));
        return [.. stretches.Select(stretch => MeshOf(stretch, terrain))];
    }

    public static float Offshore(Terrain terrain, Vector2 point) => -terrain.InlandAt(point.ToFixed()).ToFloat();

    static Mesh MeshOf(IEnumerable<Rect> sheets, Terrain terrain)
    {
        var level = Terrain.SeaLevel.ToFloat();
        var vertices = sheets.SelectMany(Corners).Select(corner =>
            new Vertex(new Vector3(corner.X, level, corner.Y), Vector3.Up, Color.White) { UV = new Vector2(Offshore(terrain, corner), 0) });
        return new Mesh([.. vertices], [.. sheets.SelectMany((_, i) => Mesh.Quad.Indices.Select(index => i * 4 + index))]);
    }

    /// <summary>A sheet for each cell near a shore, and one for each run of open water.</summary>
    static void AddRow(List<Rect> sheets, Terrain terrain, float z)
    {
        var wasOpenWater = false;
        for (var x = terrain.Area.Left; x < terrain.Area.Right; x += Terrain.CellSize)
        {
            var cell = new Rect(x, z, Terrain.CellSize, Terrain.CellSize);
            var distances = Array.ConvertAll(Corners(cell), corner => Offshore(terrain, corner));
            var isOpenWater = distances.Min() > Terrain.Margin - 1;
            if (isOpenWater && wasOpenWater)
                sheets[^1] = Rect.Between(sheets[^1].Min, cell.Max);
            else if (distances.Max() > -0.5f)
                sheets.Add(cell);

            wasOpenWater = isOpenWater;
        }
    }

    static Vector2[] Corners(Rect sheet) => [sheet.Min, new(sheet.Left, sheet.Top), sheet.Max, new(sheet.Right, sheet.Bottom)];
}
