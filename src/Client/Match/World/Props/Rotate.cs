/*
 * Keeps the angles in a field and advances only Y, by 100 degrees a second, one turn in 3.6
 * seconds.
 */
namespace Ringfall.Client.Match.World.Props;

/// <summary>Spins its node about the vertical.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    Vector3 angle;

    protected override void OnStart() => angle = Node.EulerAngles;

    protected override void OnUpdate()
    {
        angle.Y += DegreesPerSecond * Clock.Delta;
        Node.EulerAngles = angle;
    }
}
