using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>What one camera sees, culled and sorted. Building it needs no GPU and allocates nothing in a steady scene.</summary>
sealed class DrawList
{
    /// <summary>The most bones, or copies of a mesh, that one draw call can place.</summary>
    public const int PaletteSize = 48;

    readonly List<Draw> visible = [];
    readonly List<Draw> shadowCasters = [];
    readonly List<long> sortKeys = [];
    readonly ConditionalWeakTable<Material, MeshStream> streams = [];
    readonly HashSet<MeshStream> startedStreams = [];

    public ReadOnlySpan<Draw> Visible => CollectionsMarshal.AsSpan(visible);
    public ReadOnlySpan<Draw> ShadowCasters => CollectionsMarshal.AsSpan(shadowCasters);
    public List<DecalProjector> Decals { get; } = [];

    /// <summary>The camera's node, for whatever turns to face it.</summary>
    public Node Eye { get; private set; } = new("Eye");

    /// <param name="sun">The way to the sun and the shadow map's view-projection; none when nothing casts a shadow.</param>
    public void Build(Camera camera, (Vector3 ToSun, Matrix4x4 ViewProjection)? sun)
    {
        Eye = camera.Node;
        visible.Clear();
        shadowCasters.Clear();
        startedStreams.Clear();
        Decals.Clear();

        var view = new Frustum(camera.ViewProjection);

        // The map covers only the nearer part of the view, and a caster beyond it would cost its vertices for nothing.
        var sunBox = sun is { } lit ? new Frustum(lit.ViewProjection) : default;
        // The boxes first: most renderers are out of view, and are then passed over without reading them.
        var active = Renderer.Active;
        for (var place = 0; place < active.Count; place++)
        {
            var bounds = Renderer.BoundsAt(place);
            var (isSeen, mayShade) = (view.Sees(bounds), sun is not null && sunBox.Sees(bounds));
            if (!isSeen && !mayShade)
                continue;

            var renderer = active[place];
            if (!camera.SeesLayerOf(renderer.Node) || renderer.LodGroup?.Shows(renderer, camera) == false)
                continue;

            if (isSeen)
                renderer.Collect(this);

            if (mayShade && sun is { } light
                && renderer is MeshRenderer { CastsShadows: true, Material.Blend: Blend.Opaque, Mesh: { } mesh } caster
                && view.Sees(WithShadow(bounds, light.ToSun)))
            {
                shadowCasters.Add(new Draw(Material.Default, caster, mesh, null, 0));
            }
        }

        Sort(visible);
        Sort(shadowCasters);
    }

    public void Add(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            return;

        var distance = Vector3.Distance(renderer.Node.Position, Eye.Position);
        visible.Add(new Draw(renderer.Material, renderer, mesh, null, distance));
        if (renderer.SecondMaterial is { } second)
            visible.Add(new Draw(second, renderer, mesh, null, distance));
    }

    /// <summary>The triangles, in world space, that are drawn together with this material.</summary>
    public MeshStream StreamFor(Material material)
    {
        var stream = streams.GetOrAdd(material, static _ => new MeshStream());
        if (startedStreams.Add(stream))
        {
            stream.Clear();
            visible.Add(new Draw(material, null, null, stream, 0));
        }

        return stream;
    }

    /// <summary>The box grown by the shadow that it throws, if it stands on the ground or not far above it.</summary>
    static Bounds WithShadow(Bounds bounds, Vector3 toSun) =>
        bounds.Including(bounds with { Center = bounds.Center - toSun * (bounds.Size.Y + 2) / MathF.Max(toSun.Y, 0.3f) });

    void Sort(List<Draw> draws)
    {
        sortKeys.Clear();
        foreach (var draw in draws)
            sortKeys.Add(draw.SortKey);

        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(draws));
    }
}
