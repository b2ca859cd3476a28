namespace Ringfall.Rollback.Sessions;

/// <summary>
/// The local time of a networked match, in ticks. It runs ahead of the relay by just enough for input to get there before its tick is
/// confirmed, and corrects itself too gently to be seen.
/// </summary>
sealed class PredictionClock
{
    /// <summary>Covers one lost packet, the wait for the next rendered frame of up to a tick, and some jitter.</summary>
    const double LeastMargin = 3;
    const double GreatestMargin = 8;
    const double MarginPerLateInput = 0.25;
    const double MarginDecayPerTick = 0.003;

    /// <summary>The frame length that the least margin already waits for.</summary>
    const double CoveredFrameTicks = 1;
    const double GreatestFrameAllowance = GreatestMargin - LeastMargin;

    const double CorrectionPerTick = 0.05;
    const double GreatestSpeedChange = 0.1;
    const double JumpWhenBehindBy = 3;

    /// <summary>A median over this many frames follows a steady change of pace and passes over a few hitches.</summary>
    readonly double[] recentFrames = new double[15];
    readonly double[] sortedFrames = new double[15];
    int nextFrame;

    double margin = LeastMargin;

    public double Now { get; private set; }

    /// <summary>
    /// How far this client's frames steadily exceed what the least margin covers. Input is polled only as a frame begins, so a tick's
    /// input may leave up to a whole frame after the tick has come, and the clock runs that much further ahead.
    /// </summary>
    public double FrameAllowance { get; private set; }

    public void Advance(double elapsedTicks, int newestRelayTick, double roundTripTicks)
    {
        Now += elapsedTicks;
        margin = Math.Max(LeastMargin, margin - elapsedTicks * MarginDecayPerTick);
        FrameAllowance = Math.Clamp(SteadyFrameTicks(elapsedTicks) - CoveredFrameTicks, 0, GreatestFrameAllowance);

        var behindBy = newestRelayTick + roundTripTicks + margin + FrameAllowance - Now;
        Now += behindBy > JumpWhenBehindBy
            ? behindBy
            : elapsedTicks * Math.Clamp(behindBy * CorrectionPerTick, -GreatestSpeedChange, GreatestSpeedChange);
    }

    public void OnLateInput() => margin = Math.Min(GreatestMargin, margin + MarginPerLateInput);

    public void HoldAt(double latest) => Now = Math.Min(Now, latest);

    /// <summary>The median length of the recent frames, this one included. Until there are enough of them it is zero.</summary>
    double SteadyFrameTicks(double elapsedTicks)
    {
        recentFrames[nextFrame] = elapsedTicks;
        nextFrame = (nextFrame + 1) % recentFrames.Length;
        recentFrames.CopyTo(sortedFrames, 0);
        Array.Sort(sortedFrames);
        return sortedFrames[sortedFrames.Length / 2];
    }
}
