namespace Ringfall.Content.Models;

/// <summary>The materials of characters and loot. They are shared: copy one to change it.</summary>
public static class ModelMaterials
{
    const float OutlineWidth = 0.025f;

    public static Material Outlined { get; } = new("Outlined") { Outline = OutlineWidth, OutlineColor = Palette.Ink };

    /// <summary>For the menus, where a character stands so close that the usual line would look heavy.</summary>
    public static Material CloseUp { get; } = new("CloseUp") { Outline = 0.014f, OutlineColor = Palette.Ink };

    public static Material Ghost { get; } = new("Ghost")
    {
        Flash = Palette.Lagoon.Lighter(0.25f).WithAlpha(0.6f), Color = Color.White.WithAlpha(0.72f), Blend = Blend.Alpha,
    };

    public static Material Metal { get; } = new("Metal") { Shader = "metal", Outline = OutlineWidth, OutlineColor = Palette.Ink };

    /// <summary>Shows a team-mate where something stands in front of them.</summary>
    public static Material SeeThrough { get; } = new("SeeThrough") { Flash = Palette.Lagoon, Occlusion = Occlusion.OnlyWhenCovered };

    /// <summary>A node that shows a mesh, outlined unless another material is given.</summary>
    public static Node ToNode(this Mesh mesh, string name, Material? material = null) =>
        new Node(name).With(new MeshRenderer { Mesh = mesh, Material = material ?? Outlined });

    /// <summary>For what is too large or too far away to cast a shadow.</summary>
    public static Node ToShadowless(this Mesh mesh, string name, Material material) =>
        new Node(name).With(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = false });
}
