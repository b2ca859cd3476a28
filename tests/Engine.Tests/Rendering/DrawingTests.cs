using Ringfall.Engine.Host.Window;

namespace Ringfall.Engine.Tests.Rendering;

/// <summary>One test, because a process has one video system and opening it is the slow part.</summary>
public class DrawingTests
{
    [Fact]
    public void Copies_share_a_draw_call_shadows_fall_fades_dither_and_a_steady_frame_allocates_nothing() => Isolated.Run(() =>
    {
        Screen.Resize(64, 64);
        RenderQuality.Samples = 1;
        using var display = Display.OpenHidden();
        var red = new Material("Red") { Color = Color.Red };
        var camera = new Camera { IsOrthographic = true, OrthographicSize = 4, ShadowRange = (0, 12) };
        var (near, far) = (Quad(red).Placed(-2, 2, -2), Quad(red).Placed(50, 0, -2));
        var farHolder = new Node().With(far);
        Scene.Add(new Node().With(
            new Node().With(camera).Placed(0, 0, -10),
            new Node().With(new Sunlight()).Turned(0, 45, 0),
            Quad(Material.Default).Scaled(8),
            near,
            Quad(red).Placed(-2, -2, -2),
            farHolder));

        var picture = display.Capture();
        Assert.Equal((2, 6), (display.Statistics.DrawCalls, display.Statistics.SceneTriangles));
        Assert.Equal(Color.Red, ColorAt(-2, 2));
        Assert.Equal(Color.White, ColorAt(0, 0));
        Assert.InRange(ColorAt(0, 2).R, 0.6f, 0.75f);

        // Culling keeps each renderer's box until its node, or one above it, moves; a renderer that leaves takes its place with it.
        farHolder.Position = new Vector3(-48, 0, 0);
        near.Get<MeshRenderer>()!.Enabled = false;
        picture = display.Capture();
        Assert.Equal(Color.Red, ColorAt(2, 0));
        Assert.NotEqual(Color.Red, ColorAt(-2, 2));
        farHolder.Position = Vector3.Zero;
        near.Get<MeshRenderer>()!.Enabled = true;
        picture = display.Capture();
        Assert.NotEqual(Color.Red, ColorAt(2, 0));
        Assert.Equal(Color.Red, ColorAt(-2, 2));

        red.SetFloat(Material.DitherAlpha, 0.5f);
        picture = display.Capture();
        Assert.Equal(8 * 8, picture.Pixels.Count(pixel => pixel.G == 0));

        // The window shows each frame at the next call, so the first two make it steady.
        display.Present();
        display.Present();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        display.Present();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        Color ColorAt(float x, float y) => picture.Sample(0.5f + x / 8, 0.5f + y / 8);
    });

    static Node Quad(Material material) => new Node().With(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
}
