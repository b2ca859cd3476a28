using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>Shows a mesh where its node is.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            ForgetBounds();
        }
    }

    /// <summary>Draws the mesh a second time.</summary>
    public Material? SecondMaterial { get; set; }

    /// <summary>A rim around the whole figure, outside its outline.</summary>
    public Color? Silhouette { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Set on the ground: a <see cref="DecalProjector"/> paints on nothing else.</summary>
    public bool ReceivesDecals { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    private protected override bool BoundsFollowNode => true;

    /// <summary>Appends the matrices that take the mesh into the world.</summary>
    internal virtual void AddPlacements(List<Matrix4x4> placements) => placements.Add(Node.WorldMatrix);

    internal override void Collect(DrawList draws) => draws.Add(this);
}
