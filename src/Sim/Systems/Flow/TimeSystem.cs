/*
 * Advances ElapsedTime, which the ring's start delay, the join deadline and the respawn cut-off
 * are measured against.
 */
namespace Ringfall.Sim.Systems.Flow;

/// <summary>Runs the match clock, marks its milestones and ends respawning when the time for it is over.</summary>
public sealed class TimeSystem : SimSystem<Frame>
{
    const int TicksPerSecond = 30;
    const int WarningSeconds = 5;

    static ReadOnlySpan<int> logTimes => [30, 60, 120, 180, 240, 300];

    protected override void Update(Frame f)
    {
        f.Global.ElapsedTime += f.DeltaTime;

        // The event carries the tick, not the seconds: 900 for the 30 second mark.
        if (f.Number % TicksPerSecond == 0 && logTimes.Contains(f.Number / TicksPerSecond))
            f.Events.GameplayTime(f.Number);

        if (f.RuntimeConfig.RespawnDisableTimer > 0 && f.Global.RespawnEnabled)
            CountDownRespawning(f, f.RuntimeConfig.RespawnDisableTimer);
    }

    /// <summary>
    /// Alerts twice, on separate ticks: with a cut-off of 60, first past 55 with the warning
    /// seconds, then past 60 with zero. Clearing RespawnEnabled stops further calls.
    /// </summary>
    static void CountDownRespawning(Frame f, int cutOff)
    {
        if (!f.Global.ReviveDisabledAlertSent && f.Global.ElapsedTime > cutOff - WarningSeconds)
        {
            f.Events.RespawnDisabledAlert(WarningSeconds);
            f.Global.ReviveDisabledAlertSent = true;
        }
        else if (f.Global.ElapsedTime > cutOff)
        {
            f.Global.RespawnEnabled = false;
            f.Events.RespawnDisabledAlert(Fixed.Zero);
        }
    }
}
