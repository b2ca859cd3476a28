/*
 * Offsets the widget each frame from the position it had in OnStart.
 */
namespace Ringfall.Client.UI.Behaviours;

/// <summary>Makes its widget hop on the spot.</summary>
public sealed class BounceAnimation : Component
{
    public float speed = 4;
    public float bounceAmount = 10;

    float _timer;
    Vector2 _defaultPosition;

    protected override void OnStart() => _defaultPosition = this.Widget.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        _timer += Clock.Delta * speed;
        // The absolute value keeps the hop above the resting point and halves the sine's period:
        // at speed 4 a hop lasts π/4, about 0.79 seconds.
        this.Widget.AnchoredPosition = _defaultPosition + Vector2.Up * MathF.Abs(MathF.Sin(_timer)) * bounceAmount;
    }
}
