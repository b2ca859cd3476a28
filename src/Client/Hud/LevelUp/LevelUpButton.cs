/*
 * Repeats a cycle of 1.5 seconds: OnUpdate waits until the last cycle is that old, then queues the
 * tweens of the next one together. The icon's resting place is read once, in OnWake, before a hop
 * can move it.
 */
namespace Ringfall.Client.Hud.LevelUp;

/// <summary>The sign of a level-up, which hops and sends out a wave to be noticed.</summary>
public sealed class LevelUpButton : HudComponent
{
    const float CycleTime = 1.5f;
    const float Beat = 0.25f;

    static readonly Vector2 Hop = new(0, 10);

    public required Widget buttonIcon;
    public required Node plusIcon;
    public required Node waveEffect;

    Vector2 _buttonIconPosition;
    /// <summary>
    /// A whole cycle in the past, so the first update starts one without waiting.
    /// </summary>
    float _animationCycleStartTime = -CycleTime;

    protected override void OnWake() => _buttonIconPosition = buttonIcon.AnchoredPosition;

    protected override void OnUpdate()
    {
        if (Clock.Time - _animationCycleStartTime < CycleTime)
            return;

        _animationCycleStartTime = Clock.Time;
        var (rest, top) = (_buttonIconPosition, _buttonIconPosition + Hop);
        actionHandler.ScaleTo(waveEffect, 1, 2, 2 * Beat, SINE_IN_OUT);
        actionHandler.FadeTo(waveEffect, 1, 0, 2 * Beat, SINE_IN_OUT);
        actionHandler.MoveTo(buttonIcon, rest, top, Beat, SINE_IN_OUT).MoveTo(buttonIcon, top, rest, Beat, SINE_IN_OUT);
        // Begins as the hop and the wave end, at 0.5 seconds, and is done at 1, which leaves half
        // a second of rest.
        actionHandler.Delay(2 * Beat).ScaleTo(plusIcon, 1, 0.8f, Beat, SINE_IN_OUT).ScaleTo(plusIcon, 0.8f, 1, Beat, SINE_IN_OUT);
    }
}
