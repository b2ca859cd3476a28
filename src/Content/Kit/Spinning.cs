/*
 * Turns its node about Z by unscaled time, so slowed game time doesn't affect it.
 */
namespace Ringfall.Content.Kit;

/// <summary>Keeps its widget turning.</summary>
public sealed class Spinning(float degreesPerSecond) : Component
{
    protected override void OnUpdate() => Node.Rotate(new Vector3(0, 0, -degreesPerSecond * Clock.UnscaledDelta));
}
