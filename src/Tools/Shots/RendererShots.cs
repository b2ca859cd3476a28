/*
 * Builds a small stage by hand, with a node or more for each feature: outlines, dithering, static
 * batching, skinning, decals, lines and one particle emitter per shape. Take adds the whole stage
 * at once and saves it, then lays the canvas sampler over it and saves again. No GameDriver is
 * involved, so the scene runs on the studio's host alone. The helper methods return nodes, and
 * Take gives most of them their places.
 */
using Ringfall.Content.Kit;
using Ringfall.Content.Models;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Particles;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Tools.Shots;

/// <summary>Everything that the renderer can do, in one picture.</summary>
public sealed class RendererShots : ShotSet
{
    static readonly Material Outlined = new("Outlined") { Outline = 0.025f };

    public override string Name => "renderer";

    public override void Take(Studio studio)
    {
        Scene.Add(new Node("Stage").With(
            new Node("Camera").With(new Camera { IsMain = true, Background = Palette.Lagoon, ShadowRange = (6, 20), Fog = (13, 16) })
                .Placed(0, 9, -8).Turned(50, 0, 0),
            new Node("Sun") { LocalRotation = Sunlight.UsualRotation }.With(new Sunlight()),
            Model(Box(16, 1, 9, Palette.Meadow), new MeshRenderer { ReceivesDecals = true, CastsShadows = false }).Placed(0, -0.5f, 0),
            Model(Box(1.2f, 1.2f, 1.2f, Palette.Wood), new MeshRenderer()).Placed(-4, 0.6f, 1).Turned(0, 30, 0),
            Model(Box(1.2f, 1.2f, 1.2f, Palette.Sun), new MeshRenderer { Material = Outlined }).Placed(5, 0.6f, 1),
            Model(Ball(0.8f, Palette.Blossom), new MeshRenderer { Material = HalfFaded() }).Placed(2.5f, 0.8f, 1),
            StaticBatch.Merge(new Node("Posts").With(Enumerable.Range(-5, 11).Select(Post))),
            Nodder().Placed(-1, 0, 1),
            Decal().Placed(-2.5f, 0, 0).Turned(90, 0, 0),
            Line()).With(Enum.GetValues<ParticleShape>().Select(Sample)));

        Material.GlobalFloats["_RingRadius"] = 6;
        studio.SaveAfter(0.4f, "features");
        CanvasShots.Use(studio, Scene.Add(CanvasShots.Sampler()));
        studio.Save("under-canvas");
    }

    /// <summary>
    /// The mesh is written into the renderer that is passed in, so each call needs a renderer of
    /// its own.
    /// </summary>
    static Node Model(Shape shape, MeshRenderer renderer)
    {
        renderer.Mesh = shape.ToMesh();
        return new Node("Model").With(renderer);
    }

    /// <summary>
    /// With x from -5 to 5, eleven posts stand 0.7 apart, from -3.5 to 3.5.
    /// </summary>
    static Node Post(int x) => Model(Box(0.2f, 1, 0.2f, Palette.Cream), new MeshRenderer()).Placed(x * 0.7f, 0.5f, 3.4f);

    static Material HalfFaded()
    {
        // A copy, because Outlined is shared with a box and the nodder, which would otherwise fade
        // as well.
        var material = Outlined.Copy();
        material.SetFloat(Material.DitherAlpha, 0.5f);
        return material;
    }

    static Node Nodder()
    {
        var rig = new Node("Nodder").With(new Node("Body").As(out var body).With(new Node("Head").As(out var head).Placed(0, 1, 0)));
        var headMesh = RoundBox(0.86f, 0.72f, 0.74f, Palette.Coral, 0.22f).At(0, 1.4f, 0).ToMesh();
        // Bone is an index into the [body, head] array below, so 1 ties these vertices to the
        // head. The ref writes into the mesh itself instead of a copy. It must happen before
        // Combine, after which the head's vertices are mixed with the ball's.
        foreach (ref var vertex in headMesh.Vertices.AsSpan())
            vertex.Bone = 1;

        var mesh =
            Mesh.Combine([(headMesh, Matrix4x4.Identity), (Ball(0.5f, Palette.Cream).ToMesh(), Matrix4x4.CreateTranslation(0, 0.5f, 0))]);
        // The head turns by sin(4t) × 30. At 0.4 s, about when the first picture is taken,
        // sin(1.6) is almost 1, so the head is caught near its full tilt and a skinning failure
        // would show.
        return rig.With(
            new SkinnedMeshRenderer { Bones = [body, head], Mesh = mesh, Material = Outlined, Silhouette = Color.White },
            new Animator(
                [body, head], new AnimationGraph("Nod").State("Nod", (pose, time, _) => pose.Turn(1, 0, 0, MathF.Sin(time * 4) * 30))));
    }

    /// <summary>
    /// The alpha is the product of both coordinates: 0 along two edges, 0.25 in the middle and 1 in
    /// one corner. A flipped or turned projection is therefore visible.
    /// </summary>
    static Node Decal() => new Node("Decal").With(new DecalProjector(Texture.Paint(64, 64, uv => Palette.Ring.WithAlpha(uv.X * uv.Y)))
    {
        OrthographicSize = 1.5f,
        AspectRatio = 2,
    });

    static Node Line() => new Node("Line").With(new LineRenderer
    {
        Points = { new(0, 0.2f, -1), new(2, 1.2f, -1), new(4, 0.2f, -1) },
        WidthMultiplier = 0.2f,
        StartColor = Color.White.WithAlpha(0),
    });

    /// <summary>
    /// Shape 0 stands at -5.25 and each following value 0.7 further on, which centres the row for
    /// values 0 to 15. A longer enum would run off to the right.
    /// </summary>
    static Node Sample(ParticleShape shape) => new Node($"{shape}")
        .With(new ParticleEmitter { Shape = shape, Burst = 1, Size = 0.6f, StartColor = Palette.Coral })
        .Placed(((int)shape - 7.5f) * 0.7f, 0.5f, -3);
}
