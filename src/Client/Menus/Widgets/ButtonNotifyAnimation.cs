/*
 * Drives a node's scale and tilt from one running phase in radians, and returns both to rest when
 * disabled.
 */
namespace Ringfall.Client.Menus.Widgets;

/// <summary>Makes a badge swell and tilt, to catch the eye.</summary>
public sealed class ButtonNotifyAnimation : Component
{
    public required Node target;
    public float scaleAmount = 0.1f;
    public float rotateAmount = 10;
    public float speed = 1;
    public float rotationMult = 0.5f;

    float timer;

    /// <summary>
    /// A random phase keeps badges that are enabled together from moving in step.
    /// </summary>
    protected override void OnEnable() => timer = Dice.Range(0, MathF.Tau);

    protected override void OnLateUpdate()
    {
        timer += Clock.Delta * speed;
        // By default the scale runs from 0.9 to 1.1, and one full tilt spans two swells.
        target.Scaled(1 + scaleAmount * MathF.Sin(timer)).Turned(0, 0, rotateAmount * MathF.Sin(timer * rotationMult));
    }

    protected override void OnDisable() => target.Scaled(1).Turned(0, 0, 0);
}
