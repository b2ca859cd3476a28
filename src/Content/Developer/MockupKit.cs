using Ringfall.Content.Models;
using Ringfall.Content.Models.Scenery;

namespace Ringfall.Content.Developer;

/// <summary>The meshes and materials that a mockup's file can name: three plain shapes, and every prop of the island.</summary>
public static class MockupKit
{
    const float BlockOutline = 0.06f;

    /// <summary>The plain shapes are 1 across, and stand on their origin.</summary>
    public static IReadOnlyDictionary<string, Mesh> Meshes { get; } = new Dictionary<string, Mesh>(
        PropModels.Kinds.Select(kind => KeyValuePair.Create(kind, PropModels.Of(kind, variant: 0).ToMesh())))
    {
        ["Block"] = Shapes.Box(1, 1, 1, Color.White, bevel: 0).At(0, 0.5f).ToMesh(),
        ["Cone"] = Shapes.Cone(0.5f, 1, Color.White, sides: 8).ToMesh(),
        ["Ball"] = Shapes.Ball(0.5f, Color.White).At(0, 0.5f).ToMesh(),
    };

    public static IReadOnlyDictionary<string, Material> Materials { get; } = new Material[]
    {
        Material.Default,
        new("Default-Material") { Color = Palette.Stone, Outline = BlockOutline },
        new("Bloxel") { Color = Palette.Orange, Outline = BlockOutline },
        new("Grass") { Color = Palette.Meadow },
        new("Sand") { Color = Palette.Sand },
        new("Level"),
    }.ToDictionary(material => material.Name);
}
