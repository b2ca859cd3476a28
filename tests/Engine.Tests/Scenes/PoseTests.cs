/*
 * Checks the conventions for rotations and for nodes within nodes, with values worked out by hand.
 * Near compares vectors by distance, so small float errors pass.
 */
namespace Ringfall.Engine.Tests.Scenes;

public class PoseTests
{
    /// <summary>
    /// Forward is +Z. It turns to x = sin(yaw) * cos(pitch), y = -sin(pitch), z = cos(yaw) *
    /// cos(pitch); for 30, 270 that is -0.866, -0.5, 0. Roll leaves it alone and shows only in the
    /// angles read back, which stay in 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 270, 45, -0.866f, -0.5f, 0)]
    [InlineData(330, 180, 350, 0, 0.5f, -0.866f)]
    public void Euler_angles_turn_forward_as_documented_and_read_back(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var rotation = Quaternion.Euler(pitch, yaw, roll);

        Near(new Vector3(x, y, z), rotation * Vector3.Forward);
        Near(new Vector3(pitch, yaw, roll), rotation.EulerAngles, tolerance: 0.05f);
    }

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 0, 0)]
    public void Looking_along_any_direction_gives_a_valid_rotation(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        // A zero direction has no length to divide by, so the expected result is plain forward.
        var expected = direction == Vector3.Zero ? Vector3.Forward : direction.Normalized;

        Near(expected, Quaternion.LookRotation(direction) * Vector3.Forward);
        // A zero up vector gives no hint for the roll, yet the direction must still be met, as
        // when looking straight up.
        Near(expected, Quaternion.LookRotation(direction, Vector3.Zero) * Vector3.Forward);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_leave_it_without_moving()
    {
        var parent = new Node().Placed(10, 0, 0).Turned(0, 90, 0).Scaled(2).With(new Node().Placed(0, 0, 1).As(out var child));
        // The child's offset of 1 is doubled by the scale and turned from Z to X: 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.Position);

        parent.Position += Vector3.Up;
        child.SetParent(new Node().Placed(1, 2, 3).Turned(20, 30, 40), keepWorldPose: true);

        Near(new Vector3(12, 1, 0), child.Position);
        Near(Vector3.Right, child.Forward);
        // The point is 2 ahead of the child and comes out as 1, so the scale of 2 also survived
        // the change of parent.
        Near(Vector3.Forward, child.ToLocalPoint(new Vector3(14, 1, 0)));
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, but got {actual}.");
}
