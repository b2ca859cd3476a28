using System.Collections.Concurrent;
using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>A map seen from straight above, drawn from the same meshes as its scenery. Needs no GPU.</summary>
public sealed class MapPicture
{
    const int Side = 1024;

    /// <summary>It is drawn this many times too large, and then shrunk, for smooth edges.</summary>
    const int Oversampling = 2;

    const int Canvas = Side * Oversampling;

    static readonly ConcurrentDictionary<string, Lazy<MapPicture>> Made = [];

    MapPicture(MapLayout map)
    {
        var terrain = map.Terrain.Area;
        var side = new Vector2(MathF.Max(terrain.Width, terrain.Height));
        Area = new Rect(terrain.Center - side / 2, side);

        var meshes = MapMeshes.Of(map);
        var pixels = new (Color32 Color, float Height)[Canvas * Canvas];
        Parallel.For(0, Canvas, row => PaintSea(pixels, row, map.Terrain));
        foreach (var chunk in meshes.Ground)
            Paint(pixels, chunk.Near, Matrix4x4.Identity);
        foreach (var prop in map.Props)
            Paint(pixels, meshes[prop].Near, Matrix4x4.CreateRotationY(prop.Yaw.ToFloat() * Scalar.DegToRad) with { Translation = prop.Position.ToVector3() });

        Texture = Shrunk(pixels);
    }

    /// <summary>The square of the ground plane that the picture shows; +z is up.</summary>
    public Rect Area { get; }

    public Texture Texture { get; }

    public static MapPicture Of(MapLayout map) => Made.GetOrAdd(map.Name, _ => new Lazy<MapPicture>(() => new MapPicture(map))).Value;

    /// <summary>The picture in another projection, which gives the point of the ground plane for each texture coordinate.</summary>
    public Texture Projected(int width, int height, Func<Vector2, Vector2> groundPointAt) => Texture.Paint(width, height, uv =>
    {
        var at = (groundPointAt(uv) - Area.Min) / Area.Size;
        return Texture.Sample(at.X, at.Y);
    });

    static Texture Shrunk((Color32 Color, float Height)[] pixels)
    {
        var texture = new Texture(Side, Side) { HasMipmaps = true };
        Parallel.For(0, Side * Side, i =>
        {
            var first = i / Side * Oversampling * Canvas + i % Side * Oversampling;
            var sum = Color.Clear;
            for (var sample = 0; sample < Oversampling * Oversampling; sample++)
                sum += pixels[first + sample / Oversampling * Canvas + sample % Oversampling].Color;

            texture.Pixels[i] = sum * (1f / (Oversampling * Oversampling));
        });
        return texture;
    }

    void PaintSea((Color32, float)[] pixels, int row, Terrain terrain)
    {
        for (var column = 0; column < Canvas; column++)
        {
            var point = Area.PointAt(new Vector2(column + 0.5f, row + 0.5f) / Canvas);
            pixels[row * Canvas + column] = (Sea.ColorAt(Sea.Offshore(terrain, point)), Terrain.SeaLevel.ToFloat());
        }
    }

    void Paint((Color32 Color, float Height)[] pixels, Mesh mesh, Matrix4x4 placement)
    {
        var toPixels = placement * Matrix4x4.CreateTranslation(-Area.Min.X0Y) * Matrix4x4.CreateScale(Canvas / Area.Width, 1, Canvas / Area.Height);
        var points = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex.Position, toPixels));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var first = mesh.Vertices[mesh.Indices[i]];
            var color = ((Color)first.Color).Shaded(0.3f * (1 - MathF.Abs(first.Normal.Y)));
            Fill(pixels, points[mesh.Indices[i]], points[mesh.Indices[i + 1]], points[mesh.Indices[i + 2]], color);
        }
    }

    /// <summary>Fills a triangle that faces up, wherever it is the highest thing so far.</summary>
    static void Fill((Color32 Color, float Height)[] pixels, Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        static float Twice(Vector3 p, Vector3 q, Vector3 r) => Vector3.Cross(q - p, r - p).Y;

        var area = Twice(a, b, c);
        if (area <= 0)
            return;

        var min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(Canvas - 1));
        for (var row = (int)min.Z; row <= max.Z; row++)
        {
            for (var column = (int)min.X; column <= max.X; column++)
            {
                var centre = new Vector3(column + 0.5f, 0, row + 0.5f);
                var shares = new Vector3(Twice(centre, b, c), Twice(a, centre, c), Twice(a, b, centre)) / area;
                var height = Vector3.Dot(shares, new Vector3(a.Y, b.Y, c.Y));
                ref var pixel = ref pixels[row * Canvas + column];
                if (shares is { X: >= 0, Y: >= 0, Z: >= 0 } && height > pixel.Height)
                    pixel = (color, height);
            }
        }
    }
}
