/*
 * Loops a hand from its resting place to the target and back every 1.5 seconds, reading both
 * positions afresh as each cycle starts.
 */
namespace Ringfall.Client.Hud.Tutorial;

/// <summary>A hand that keeps moving to its target and back, and may tap it.</summary>
public sealed class TutorialPointer : HudComponent
{
    const float CycleTime = 1.5f;
    const float MoveTime = 0.35f;

    public required Node target;
    public bool tapMotion;

    Vector2 _defaultPosition;
    /// <summary>
    /// One cycle in the past, so the first late update starts moving at once.
    /// </summary>
    float _animationCycleStartTime = -CycleTime;

    protected override void OnWake() => _defaultPosition = this.Widget.AnchoredPosition;

    protected override void OnEnable()
    {
        // Disabling may have caught the hand midway, and the next cycle takes its current position
        // as the rest.
        actionHandler.ClearActions();
        this.Widget.AnchoredPosition = _defaultPosition;
    }

    protected override void OnLateUpdate()
    {
        if (Clock.Time - _animationCycleStartTime < CycleTime)
            return;

        _animationCycleStartTime = Clock.Time;
        var (rest, tapped) = (Node.Position, target.Position);
        actionHandler.MoveTo(this, rest, tapped, MoveTime, WORLD_POSITION, SINE_IN_OUT);
        // Back after 2.75 * 0.35 = 0.96 seconds, before the next cycle reads the rest position.
        actionHandler.Delay(1.75f * MoveTime).MoveTo(this, tapped, rest, MoveTime, WORLD_POSITION, SINE_IN_OUT);
        if (!tapMotion)
            return;

        actionHandler.Delay(0.75f * MoveTime).ScaleTo(this, 1, 0.85f, MoveTime / 2, SINE_IN_OUT);
        actionHandler.Delay(1.5f * MoveTime).ScaleTo(this, 0.85f, 1, MoveTime / 2, SINE_IN_OUT);
    }
}
