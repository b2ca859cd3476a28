/*
 * Draws a map on the CPU into a square raster and keeps the result as a texture, one per map name.
 * The sea goes first, since it writes colour and depth to every pixel without comparing; ground
 * chunks and props are then filled over it. Area links the ground plane to the picture, and both
 * the drawing and Projected convert through it.
 */
using System.Collections.Concurrent;
using Ringfall.Content.Models;
using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>A map seen from straight above, drawn from the same meshes as its scenery. Needs no GPU.</summary>
public sealed class MapPicture
{
    const int Side = 1024;

    static readonly ConcurrentDictionary<string, Lazy<MapPicture>> Made = [];

    MapPicture(MapLayout map)
    {
        var terrain = map.Terrain.Area;
        // The longer side of the terrain sets the square, so a terrain of 100 by 80 leaves a strip
        // 10 wide on both short sides, which shows sea.
        var side = new Vector2(MathF.Max(terrain.Width, terrain.Height));
        Area = new Rect(terrain.Center - side / 2, side);

        var meshes = MapMeshes.Of(map);
        var raster = new Raster(Side);
        Parallel.For(0, raster.Side, row => PaintSea(raster, row, map.Terrain));
        foreach (var chunk in meshes.Ground)
            Paint(raster, chunk.Near, Matrix4x4.Identity);
        foreach (var prop in map.Props)
        {
            // The translation is set on a finished rotation, so a prop turns about its own origin
            // and is then moved into place.
            var turn = Matrix4x4.CreateRotationY(prop.Yaw.ToFloat() * Scalar.DegToRad);
            Paint(raster, meshes[prop].Near, turn with { Translation = prop.Position.ToVector3() });
        }

        Texture = new Texture(Side, Side, raster.Shrunk()) { HasMipmaps = true };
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

    void PaintSea(Raster raster, int row, Terrain terrain)
    {
        for (var column = 0; column < raster.Side; column++)
        {
            // The half steps sample the middle of the pixel instead of its corner.
            var point = Area.PointAt(new Vector2(column + 0.5f, row + 0.5f) / raster.Side);
            var at = row * raster.Side + column;
            (raster.Colors[at], raster.Depths[at]) = (Sea.ColorAt(Sea.Offshore(terrain, point)), -Terrain.SeaLevel.ToFloat());
        }
    }

    void Paint(Raster raster, Mesh mesh, Matrix4x4 placement)
    {
        // The factors apply from left to right: place the mesh, move the corner of Area to the
        // origin, then scale to pixels. The centre of Area lands at half of raster.Side on both
        // axes.
        var toPixels = placement
            * Matrix4x4.CreateTranslation(-Area.Min.X0Y)
            * Matrix4x4.CreateScale(raster.Side / Area.Width, 1, raster.Side / Area.Height);
        var points = Array.ConvertAll(mesh.Vertices, vertex => FromAbove(Vector3.Transform(vertex.Position, toPixels)));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            // One colour serves the whole triangle, taken from its first corner. Level ground
            // (normal Y of 1) gets no shade, a wall (0) gets 0.3.
            Color32 color = ((Color)mesh.Vertices[a].Color).Shaded(0.3f * (1 - MathF.Abs(mesh.Vertices[a].Normal.Y)));
            raster.Fill(points[a], points[b], points[c], color, static (flat, _) => flat);
        }
    }

    /// <summary>
    /// Height becomes negated depth, so higher points have smaller depths. PaintSea stores the sea
    /// level negated in the same way, so the two can be compared.
    /// </summary>
    static Vector3 FromAbove(Vector3 point) => new(point.X, point.Z, -point.Y);
}
