using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>Shows a mesh whose every vertex rides on one bone, in one draw call.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>How far past its rest pose a figure may reach.</summary>
    const float Reach = 1.4f;

    readonly Matrix4x4[] meshToBone = [];

    /// <summary>
    /// The first is the body's root. Assign them while they stand in the pose that the mesh was modelled in, about the world's origin,
    /// as they do while a template is being built.
    /// </summary>
    public required Node[] Bones
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, DrawList.PaletteSize);
            field = value;
            meshToBone = Array.ConvertAll(value, bone => Matrix4x4.Invert(bone.WorldMatrix, out var inverse) ? inverse : default);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var rest = Mesh?.Bounds ?? default;
            return (rest with { Extents = new Vector3(rest.Extents.Length() * Reach) }).Transformed(meshToBone[0] * Bones[0].WorldMatrix);
        }
    }

    /// <summary>The bounds follow the first bone, not the node.</summary>
    private protected override bool BoundsFollowNode => false;

    internal override void AddPlacements(List<Matrix4x4> placements)
    {
        for (var i = 0; i < Bones.Length; i++)
            placements.Add(meshToBone[i] * Bones[i].WorldMatrix);
    }
}
