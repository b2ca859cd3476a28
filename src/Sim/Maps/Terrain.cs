using System.Runtime.CompilerServices;

namespace Ringfall.Sim.Maps;

/// <summary>A map's ground and seabed: a grid of heights that follows from the coast, the ponds and the hills.</summary>
public sealed class Terrain
{
    public const int CellSize = 2;

    /// <summary>How far out to sea the grid reaches. Beyond it the seabed is level.</summary>
    public const int Margin = 12;

    public static readonly Fixed SeaLevel = Fixed.Of(-0.65m);
    public static readonly Fixed SeabedLevel = Fixed.Of(-2.6m);
    public static readonly Fixed BeachWidth = 5;

    /// <summary>Heights by distance inland: seabed, shallows, waterline, beach, and the bank up to the meadow.</summary>
    static readonly (Fixed Inland, Fixed Height)[] Profile =
        [(-9, SeabedLevel), (-2, Fixed.Of(-1.1m)), (0, SeaLevel), (4, Fixed.Of(-0.2m)), (6, Fixed.Of(0.2m))];

    /// <summary>Hills die away over this distance behind the beach, so that every shore can be walked up.</summary>
    static readonly Fixed Foothills = 7;

    readonly Fixed[] heights;
    readonly Fixed[] inland;

    public Terrain(MapDescription map)
    {
        var coast = new Stroke(map.Coast, closed: true);
        Origin = new FixedVector2(SnapDown(coast.Min.X - Margin), SnapDown(coast.Min.Y - Margin));
        Columns = FixedMath.CeilToInt((coast.Max.X + Margin - Origin.X) / CellSize);
        Rows = FixedMath.CeilToInt((coast.Max.Y + Margin - Origin.Y) / CellSize);
        heights = new Fixed[(Columns + 1) * (Rows + 1)];
        inland = new Fixed[heights.Length];

        for (var i = 0; i < heights.Length; i++)
        {
            var point = GridPoint(i);
            var distance = coast.DistanceTo(point, Margin) * (coast.Encloses(point) ? 1 : -1);
            foreach (var pond in map.Ponds)
                distance = FixedMath.Min(distance, pond.DistanceTo(point) * PondSteepness);

            var hills = map.Hills.Aggregate(Fixed.Zero, (sum, hill) => sum + hill.HeightAt(point));
            inland[i] = distance;
            heights[i] = ShoreHeight(distance) + hills * FixedMath.Clamp01((distance - BeachWidth) / Foothills);
        }
    }

    /// <summary>The grid's corner of least x and z.</summary>
    public FixedVector2 Origin { get; }

    public int Columns { get; }
    public int Rows { get; }
    public FixedVector2 Size => new(Columns * CellSize, Rows * CellSize);

    /// <summary>Ponds have narrower beaches than the sea.</summary>
    static Fixed PondSteepness => 2;

    public Fixed HeightAt(FixedVector2 point) => Sample(heights, point);

    /// <summary>The distance to the waterline: negative in the water, and no farther either way than <see cref="Margin"/>.</summary>
    public Fixed InlandAt(FixedVector2 point) => Sample(inland, point);

    public FixedVector3 OnGround(FixedVector2 point) => new(point.X, HeightAt(point), point.Y);

    public TriangleMesh ToMesh()
    {
        List<int> indices = [];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var near = row * (Columns + 1) + column;
                var far = near + Columns + 1;
                indices.AddRange([near, far, far + 1, near, far + 1, near + 1]);
            }
        }

        return new TriangleMesh([.. heights.Select((height, i) => GridPoint(i).XOZ + FixedVector3.Up * height)], indices);
    }

    static Fixed SnapDown(Fixed value) => FixedMath.Floor(value / CellSize) * CellSize;

    static Fixed ShoreHeight(Fixed distance)
    {
        var next = 1;
        while (next < Profile.Length - 1 && distance > Profile[next].Inland)
            next++;

        var (low, high) = (Profile[next - 1], Profile[next]);
        return FixedMath.Lerp(low.Height, high.Height, FixedMath.InverseLerp(low.Inland, high.Inland, distance));
    }

    FixedVector2 GridPoint(int index) => Origin + new FixedVector2(index % (Columns + 1) * CellSize, index / (Columns + 1) * CellSize);

    /// <summary>Interpolates over the same triangles as <see cref="ToMesh"/>, so that what is seen lies on what is walked on.</summary>
    [MethodImpl(Jit.AtOnce)]
    Fixed Sample(Fixed[] values, FixedVector2 point)
    {
        var x = FixedMath.Clamp((point.X - Origin.X) / CellSize, 0, Columns - Fixed.Epsilon);
        var z = FixedMath.Clamp((point.Y - Origin.Y) / CellSize, 0, Rows - Fixed.Epsilon);
        var near = FixedMath.FloorToInt(z) * (Columns + 1) + FixedMath.FloorToInt(x);
        var far = near + Columns + 1;
        x -= FixedMath.Floor(x);
        z -= FixedMath.Floor(z);

        return x > z
            ? values[near] + (values[near + 1] - values[near]) * x + (values[far + 1] - values[near + 1]) * z
            : values[near] + (values[far] - values[near]) * z + (values[far + 1] - values[far]) * x;
    }
}
