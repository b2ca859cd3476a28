/*
 * Runs a countdown on two tracks: queued animations pop the alert in and shrink it at the end,
 * while OnUpdate lowers the timer, writes the seconds and plays the ticks. ShowAlertCountdown
 * resets both first, so a new countdown replaces a running one.
 */
namespace Ringfall.Client.Hud.Flow;

/// <summary>Counts down to the end of respawning, and ticks through the last seconds.</summary>
public sealed class RespawnDisableAlert : HudComponent
{
    public const float TickingTime = 5;

    const float PopTime = 0.35f;

    public required Node alertRoot;
    public required Label countdown;
    public required IReadOnlyList<AudioClip> countdownTickSounds;

    float _timer;
    int _tickIndex;

    public bool IsTimerActive => _timer > 0;

    public void ResetTimer()
    {
        (_timer, _tickIndex) = (0, 0);
        actionHandler.ClearActions();
        alertRoot.Scaled(0);
    }

    public void ShowAlertCountdown(float seconds)
    {
        ResetTimer();
        _timer = seconds;
        actionHandler.ScaleTo(alertRoot, 0, 1, PopTime, QUINTIC_OUT);
        actionHandler.Delay(seconds).ScaleTo(alertRoot, 1, 0, PopTime, QUINTIC_OUT);
    }

    protected override void OnUpdate()
    {
        if (!IsTimerActive)
            return;

        var shown = Scalar.CeilToInt(_timer);
        countdown.Text = $"{shown}s";
        _timer -= Clock.Delta;
        // Ticks when the rounded-up second changes: going from 5.01 to 4.99 turns 6 into 5 and
        // plays the first. Reaching zero is silent. The clips repeat in turn, so the list must not
        // be empty.
        if (_timer is > 0 and <= TickingTime && Scalar.CeilToInt(_timer) != shown)
            SoundManager.Instance.menuAudio.PlayOneShot(countdownTickSounds[_tickIndex++ % countdownTickSounds.Count]);
    }
}
