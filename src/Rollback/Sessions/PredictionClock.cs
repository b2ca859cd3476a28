namespace Ringfall.Rollback.Sessions;

/// <summary>
/// The local time of a networked match, in ticks. It runs ahead of the relay by just enough for input to get there before its tick is
/// confirmed, and corrects itself too gently to be seen.
/// </summary>
sealed class PredictionClock
{
    /// <summary>Covers one lost packet, the wait for the next rendered frame, and some jitter.</summary>
    const double LeastMargin = 3;
    const double GreatestMargin = 8;
    const double MarginPerLateInput = 0.25;
    const double MarginDecayPerTick = 0.003;

    const double CorrectionPerTick = 0.05;
    const double GreatestSpeedChange = 0.1;
    const double JumpWhenBehindBy = 3;

    double margin = LeastMargin;

    public double Now { get; private set; }

    public void Advance(double elapsedTicks, int newestRelayTick, double roundTripTicks)
    {
        Now += elapsedTicks;
        margin = Math.Max(LeastMargin, margin - elapsedTicks * MarginDecayPerTick);

        var behindBy = newestRelayTick + roundTripTicks + margin - Now;
        Now += behindBy > JumpWhenBehindBy
            ? behindBy
            : elapsedTicks * Math.Clamp(behindBy * CorrectionPerTick, -GreatestSpeedChange, GreatestSpeedChange);
    }

    public void OnLateInput() => margin = Math.Min(GreatestMargin, margin + MarginPerLateInput);

    public void HoldAt(double latest) => Now = Math.Min(Now, latest);
}
