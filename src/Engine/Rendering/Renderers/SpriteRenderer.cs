using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>Shows a sprite in the world, on a unit square that reads rightly from its node's back.</summary>
public sealed class SpriteRenderer : MeshRenderer
{
    const int TextureHeight = 192;

    static readonly ConditionalWeakTable<Sprite, Material> Materials = [];

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Mesh = value is null ? null : Mesh.Quad;
            Material = value is null ? Material.Default : Materials.GetOrAdd(value, MaterialOf);
        }
    }

    static Material MaterialOf(Sprite sprite) => new("Sprite")
    {
        Shader = "unlit",
        Blend = Blend.Alpha,
        IsDoubleSided = true,
        Order = 20,
        MainTexture = sprite.ToTexture(TextureHeight),
    };
}
