namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>Shows one of several versions of a model, by how tall it stands in the picture.</summary>
public sealed class LodGroup : Component
{
    /// <summary>The most detailed first. A model too small for the last level is not drawn.</summary>
    public required LodLevel[] Levels { get; init; }

    /// <summary>The model's height in world units.</summary>
    public float Size { get; init; } = 1;

    /// <summary>Keeps to one level, whatever the distance and the quality.</summary>
    public int? ForcedLevel { get; set; }

    protected override void OnWake()
    {
        foreach (var renderer in Levels.SelectMany(level => level.Renderers))
            renderer.LodGroup = this;
    }

    internal bool Shows(Renderer renderer, Camera camera)
    {
        var level = ForcedLevel ?? LevelFor(camera);
        return level < Levels.Length && Array.IndexOf(Levels[level].Renderers, renderer) >= 0;
    }

    int LevelFor(Camera camera)
    {
        var share = Size * RenderQuality.LodBias / (2 * camera.HalfHeightAt(Vector3.Distance(camera.Node.Position, Node.Position)));
        var level = Math.Min(RenderQuality.MaximumLodLevel, Levels.Length - 1);
        while (level < Levels.Length && share < Levels[level].SmallestShare)
            level++;

        return level;
    }
}
