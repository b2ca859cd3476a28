using System.Runtime.CompilerServices;
using Ringfall.Engine.Rendering.Drawing;
using Silk.NET.OpenGL;
using Texture = Ringfall.Engine.Rendering.Materials.Texture;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>Turns a sorted list of draws into draw calls, one for each run of copies of a mesh.</summary>
sealed class MeshDrawer(Gpu gpu)
{
    const float SilhouetteWidth = 0.085f;
    const int DecalSides = 6;

    /// <summary>
    /// A software renderer fills only what a flush has handed to its threads, so the scene goes to them in pieces of this many draw
    /// calls, and they fill each while this thread works out the next one's triangles. The picture is the same. Each piece costs them
    /// a pass over its tiles and a wait for the slowest, so the pieces are no smaller than they need be.
    /// </summary>
    const int RunsPerFlush = 24;

    readonly GL gl = gpu.Gl;
    readonly ConditionalWeakTable<object, GpuMesh> copies = [];
    readonly List<Matrix4x4> placements = [];
    readonly Vector4[] rows = new Vector4[DrawList.PaletteSize * 3];

    int runsSinceFlush;

    public void DrawShadowCasters(DrawList list)
    {
        // Pushed away from the sun, the more the steeper they stand, so that lit faces do not shadow themselves.
        SetState(Material.Default);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(2.5f, 8);

        // In one piece: the map is handed over while the last frame's picture is still being filled, so pieces of it would only
        // queue behind that, each costing the renderer's threads a pass over the map's tiles.
        for (var rest = list.ShadowCasters; TakeRun(ref rest) is [{ Mesh: { } mesh }, ..] run;)
        {
            Place(run, "depth", Material.Default, ShaderFeatures.None);
            CopyOf(mesh).Draw(run.Length);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    public void DrawScene(DrawList list, Shadows shadows)
    {
        var lighting = shadows switch
        {
            Shadows.Soft => ShaderFeatures.Shadows | ShaderFeatures.SoftShadows,
            Shadows.Hard => ShaderFeatures.Shadows,
            _ => ShaderFeatures.None,
        };

        var rest = list.Visible;
        while (rest is [{ Stage: DrawStage.Solids }, ..])
            DrawRun(TakeRun(ref rest), lighting);

        // The solids go to be filled whole before the ground, the largest single mesh, is worked out.
        gl.Flush();
        runsSinceFlush = 0;
        while (rest is [{ Stage: DrawStage.Ground }, ..])
            DrawRun(TakeRun(ref rest), lighting);

        foreach (var decal in list.Decals)
            DrawDecal(decal, list.Visible);

        while (rest is [{ Stage: DrawStage.Covered }, ..])
            DrawRun(TakeRun(ref rest), lighting);

        for (var figures = rest; figures is [{ Stage: DrawStage.Figures }, ..];)
            DrawSilhouette(TakeRun(ref figures));

        while (!rest.IsEmpty)
            DrawRun(TakeRun(ref rest), lighting);
    }

    static ReadOnlySpan<Draw> TakeRun(scoped ref ReadOnlySpan<Draw> draws)
    {
        var length = Math.Min(1, draws.Length);
        while (length < Math.Min(draws.Length, DrawList.PaletteSize) && draws[length].Repeats(draws[0]))
            length++;

        var run = draws[..length];
        draws = draws[length..];
        return run;
    }

    static ShaderFeatures FeaturesOf(Material material) =>
        (material.MainTexture is null || material.MainTexture == Texture.White ? 0 : ShaderFeatures.Textured)
        | (material.GetFloat(Material.DitherAlpha, 1) < 1 ? ShaderFeatures.Dithered : 0);

    void DrawRun(ReadOnlySpan<Draw> run, ShaderFeatures lighting)
    {
        FlushNowAndThen();
        var material = run[0].Material;
        SetState(material);
        Dress(Place(run, material.Shader, material, lighting | FeaturesOf(material)), material);

        if (run[0].Mesh is { } mesh)
        {
            CopyOf(material.Outline > 0 ? OutlineHull.Outlined(mesh) : mesh).Draw(run.Length);
        }
        else if (run[0].Stream is { Indices.IsEmpty: false } stream)
        {
            var copy = BuffersOf(stream);
            copy.Upload(stream.Vertices, stream.Indices, BufferUsageARB.StreamDraw);
            copy.Draw(1);
        }
    }

    void FlushNowAndThen()
    {
        if (++runsSinceFlush < RunsPerFlush)
            return;

        runsSinceFlush = 0;
        gl.Flush();
    }

    /// <summary>A wide hull that leaves no depth: the figure then covers all of it but the rim.</summary>
    void DrawSilhouette(ReadOnlySpan<Draw> run)
    {
        if (run[0] is not { Mesh: { } mesh, Renderer.Silhouette: { } color, Material: var material })
            return;

        SetState(Material.Default);
        gl.DepthMask(false);
        var program = Place(run, "unlit", material, FeaturesOf(material) & ShaderFeatures.Dithered);
        program.Set("uColor", Color.White);
        program.Set("uOutline", color with { A = SilhouetteWidth });
        CopyOf(OutlineHull.Silhouette(mesh)).Draw(run.Length);
    }

    void DrawDecal(DecalProjector decal, ReadOnlySpan<Draw> visible)
    {
        SetState(decal.Material);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-2, -4);
        for (var side = 0; side < DecalSides; side++)
            gl.Enable(EnableCap.ClipDistance0 + side);

        var reach = decal.Bounds;
        foreach (ref readonly var draw in visible)
        {
            if (draw is not { Renderer.ReceivesDecals: true, Mesh: { } mesh } || !draw.Renderer.Bounds.Intersects(reach))
                continue;

            var program = Place(new(in draw), decal.Material.Shader, decal.Material, ShaderFeatures.Textured);
            Dress(program, decal.Material);
            program.Set("uProjector", decal.WorldToPicture);
            CopyOf(mesh).Draw(1);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        for (var side = 0; side < DecalSides; side++)
            gl.Disable(EnableCap.ClipDistance0 + side);
    }

    /// <summary>Makes the shader current and tells it where the run's meshes, or their bones, stand.</summary>
    ShaderProgram Place(ReadOnlySpan<Draw> run, string shader, Material material, ShaderFeatures features)
    {
        placements.Clear();
        foreach (ref readonly var draw in run)
        {
            if (draw.Renderer is { } renderer)
                renderer.AddPlacements(placements);
            else
                placements.Add(Matrix4x4.Identity);
        }

        for (var i = 0; i < placements.Count; i++)
        {
            var turned = Matrix4x4.Transpose(placements[i]);
            (rows[i * 3], rows[i * 3 + 1], rows[i * 3 + 2]) = (turned.X, turned.Y, turned.Z);
        }

        var program = gpu.Use(shader, material, features | (placements.Count > 1 ? ShaderFeatures.Palette : 0));
        program.Set("uRows", rows.AsSpan(0, placements.Count * 3));
        program.Set("uBoneStride", run[0].Renderer is SkinnedMeshRenderer ? 1 : 0);
        return program;
    }

    void Dress(ShaderProgram program, Material material)
    {
        program.Set("uColor", material.Color);
        program.Set("uPaint", material.Paint);
        program.Set("uFlash", material.Flash);
        program.Set("uOutline", material.OutlineColor with { A = material.Outline });
        program.Set("uTextureOffset", material.TextureOffset);
        if (material.MainTexture is { } texture)
            gpu.Bind(texture);
    }

    void SetState(Material material)
    {
        var overPremultiplied = material is { Blend: Blend.Alpha, MainTexture.IsPremultiplied: true };
        gpu.SetBlend(overPremultiplied ? Blend.Premultiplied : material.Blend);
        gl.DepthMask(material is { Blend: Blend.Opaque, Occlusion: Occlusion.Hidden });
        gl.DepthFunc(material.Occlusion switch
        {
            Occlusion.SeenThrough => DepthFunction.Always,
            Occlusion.OnlyWhenCovered => DepthFunction.Greater,
            _ => DepthFunction.Lequal,
        });

        if (material.IsDoubleSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
    }

    GpuMesh BuffersOf(object original) => copies.GetOrAdd(original, static (_, gpu) => new GpuMesh(gpu), gpu);

    GpuMesh CopyOf(Mesh mesh)
    {
        var copy = BuffersOf(mesh);
        if (copy.IndexCount == 0)
            copy.Upload(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw);

        return copy;
    }
}
