/*
 * Makes one mesh of clouds around the map and a level culling wall above it that controls whether
 * they show. Around joins both under one node, together with the manager that is given the wall.
 * Cloud is also used by the menu's sky.
 */
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Content.Models;
using Ringfall.Sim.Maps;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.World;

/// <summary>
/// Fair-weather clouds off the coast, to glide down past. From below they would only be in the way, so a culling wall hides them.
/// </summary>
public static class Clouds
{
    const int Count = 22;
    const float Height = 16;
    const float HiddenBelow = 36;

    /// <summary>
    /// The second blob is the largest: the four sizes are 0.675, 0.925, 0.825 and 0.575.
    /// </summary>
    public static Shape Cloud(int seed) =>
        Repeat(4, i => Blob(1 - MathF.Abs(i - 1.3f) * 0.25f, Palette.White, seed + i, 18).Scaled(1, 0.65f, 0.9f)
            .At(i * 0.9f - 1.3f, 0, i % 2 * 0.25f));

    internal static Node Around(Terrain terrain)
    {
        var area = terrain.Area;
        var sky = Repeat(Count, i =>
        {
            // At 0.5 the ring would touch the middle of each side of the area; 0.56 to 0.64 puts
            // it a little past that.
            var spot = area.Center + Vector2.FromAngle(i * 360f / Count) * area.Size * (0.56f + i % 3 * 0.04f);
            return Cloud(i).Scaled(2.4f + i % 4 * 0.5f).At(spot.X, Height + i % 3 * 3, spot.Y);
        });

        var clouds = new Node("Clouds").With(new MeshRenderer { Mesh = sky.ToMesh(), CastsShadows = false });
        var covered = area.Grown(area.Width);
        var ceiling = new CullingWall { width = covered.Width, height = covered.Height, blueSideObjects = [clouds] };
        return new Node("Sky").With(
            clouds,
            new Node("Ceiling").Placed(covered.X, HiddenBelow, covered.Y).Turned(90, 0, 0).With(ceiling),
            new CullManager { cullingWalls = [ceiling] });
    }
}
