using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>Paints a texture, along its node's forward direction, on the meshes that receive decals.</summary>
public sealed class DecalProjector : Renderer
{
    public DecalProjector(Texture texture) => Material = new("Decal") { Shader = "decal", Blend = Blend.Alpha, MainTexture = texture };

    /// <summary>Half the picture's height, in world units.</summary>
    public float OrthographicSize { get; set; } = 1;

    public float AspectRatio { get; set; } = 1;

    /// <summary>How far the picture carries, in front of the node and behind it.</summary>
    public float Depth { get; set; } = 5;

    public override Bounds Bounds => new Bounds(default, Vector3.One).Transformed(BoxToWorld);

    /// <summary>Takes the projector's box to the unit cube.</summary>
    internal Matrix4x4 WorldToPicture => Matrix4x4.Invert(BoxToWorld, out var toBox)
        ? toBox * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f))
        : Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(-Vector3.One);

    Matrix4x4 BoxToWorld => Matrix4x4.CreateScale(OrthographicSize * AspectRatio, OrthographicSize, Depth) * Node.WorldMatrix;

    internal override void Collect(DrawList draws) => draws.Decals.Add(this);
}
