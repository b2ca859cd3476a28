/*
 * Checks that key directions keep their angle after conversion to fixed point and storage in the
 * simulation's Input.
 */
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Views;
using Ringfall.Sim.Model;

namespace Ringfall.Client.Tests.Match;

public class KeyDirectionTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(-1, -1)]
    [InlineData(1, 1)]
    public void The_keys_walk_where_they_point_and_not_a_step_aside(int right, int forward)
    {
        var sent = new Input { MoveInput = DesktopControls.KeyDirection(right, forward).ToFixed() }.MoveInput.ToVector2();

        // Rounding can push the dot product just past 1, where Acos would return NaN, so it is
        // clamped first.
        var degreesOff = MathF.Acos(Math.Clamp(Vector2.Dot(sent.Normalized, new Vector2(right, forward).Normalized), -1, 1)) * 180 / MathF.PI;
        Assert.InRange(degreesOff, 0, 1.5f);
    }
}
