/*
 * Checks the camera's conversions between world, viewport and pixels against each other, and the
 * culling of renderers. Cameras in the first two tests stand outside the scene, while the
 * visibility test adds camera and quad to it.
 */
namespace Ringfall.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_points_pixel_meets_that_point_and_agrees_with_the_projection(bool orthographic) => Isolated.Run(() =>
    {
        Screen.Resize(1600, 900);
        var camera = new Node().Placed(3, 12, -9).Turned(50, 20, 0).Add(new Camera { IsOrthographic = orthographic });
        var point = new Vector3(8, 1, 2);

        var pixel = camera.WorldToScreen(point);
        var ray = camera.ScreenPointToRay(pixel.XY);
        var clip = Vector4.Transform(point, camera.ViewProjection);

        // The cross product with a direction of unit length is the distance from the point to the
        // ray's line.
        Assert.InRange(Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0, 0.001f);
        // This repeats the projection by hand: dividing by W gives -1 to 1, which is moved to 0 to
        // 1 and scaled to pixels, so 0 lands at 800 of 1600.
        Assert.InRange(Vector2.Distance(pixel.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size), 0, 0.1f);
    });

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_depth_and_is_mirrored() => Isolated.Run(() =>
    {
        var camera = new Node().Add(new Camera());

        Assert.True(camera.WorldToViewport(new Vector3(1, 1, 10)) is { X: > 0.5f, Y: > 0.5f, Z: 10 });
        // The division by a negative depth flips both axes, so callers must check Z before they
        // use X and Y.
        Assert.True(camera.WorldToViewport(new Vector3(1, 1, -10)) is { X: < 0.5f, Y: < 0.5f, Z: -10 });
    });

    /// <summary>
    /// The quad is one unit wide: at x = 7.7 its left edge, 7.2, is still in view, while at 8.2
    /// that edge is at 7.7 and outside. The other cases are behind the camera, too far away and on
    /// a layer it does not show.
    /// </summary>
    [Theory]
    [InlineData(0, 10, Layers.Default, true)]
    [InlineData(7.7f, 10, Layers.Default, true)]
    [InlineData(8.2f, 10, Layers.Default, false)]
    [InlineData(0, -2, Layers.Default, false)]
    [InlineData(0, 301, Layers.Default, false)]
    [InlineData(0, 10, Layers.Interface3D, false)]
    public void A_renderer_is_visible_while_any_of_it_is_in_view(float x, float z, int layer, bool expected) => Isolated.Run(() =>
    {
        Scene.Add(new Node().With(new Camera()));
        var quad = Scene.Add(new Node { Layer = layer }.Placed(x, 0, z)).Add(new MeshRenderer { Mesh = Mesh.Quad });

        Assert.Equal(expected, quad.IsVisible);
    });
}
