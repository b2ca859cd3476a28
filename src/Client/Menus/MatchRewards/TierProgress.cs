namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>What a bar shows of a match's gain on a track of tiers.</summary>
/// <param name="CompletedTier">The gain finished a tier, so there is a reward to claim.</param>
public readonly record struct TierProgress(int Max, int Start, int End, bool CompletedTier = false)
{
    public static TierProgress Finished(int points) => new(points, points, points);

    /// <summary>A gain that crossed into this tier is shown filling the one before, if there is one.</summary>
    public static TierProgress Of(int pointsInTier, int span, int gain, int? previousSpan)
    {
        var start = pointsInTier - gain;
        if (start >= 0)
            return new TierProgress(span, start, pointsInTier);

        return previousSpan is { } before
            ? new TierProgress(before, start + before, before, CompletedTier: true)
            : new TierProgress(span, 0, pointsInTier, CompletedTier: true);
    }
}
