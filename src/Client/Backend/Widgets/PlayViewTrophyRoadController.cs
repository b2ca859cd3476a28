/*
 * Turns the player's trophies and the tiers' thresholds into a fill from 0 to 1, and sizes the bar
 * with it. This happens on enabling and again whenever the statistics are updated.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>The play screen's bar of the way to the trophy road's next tier.</summary>
public sealed class PlayViewTrophyRoadController : Component
{
    /// <summary>Past the first tier the bar is never quite empty.</summary>
    const float LeastFill = 0.1f;

    public required Widget ProgressBarTransform;

    public static float FillAt(int trophies, IReadOnlyCollection<int> tiers)
    {
        // Also true for an empty list, which would make Min throw below.
        if (tiers.All(points => points <= trophies))
            return 1;

        var next = tiers.Where(points => points > trophies).Min();
        if (next == tiers.Min())
            return Math.Clamp((float)trophies / next, 0, 1);

        // With tiers at 100 and 300, 250 trophies fill (250 - 100) / (300 - 100) = 0.75, while 110
        // give 0.05, which is raised to 0.1.
        var reached = tiers.Where(points => points <= trophies).Max();
        return Math.Max((float)(trophies - reached) / (next - reached), LeastFill);
    }

    public void UpdateProgress()
    {
        var fill = FillAt(XPRoadHelper.GetXPCurrency(), XPRoadHelper.GetRewards().ConvertAll(tier => tier.points_required));
        Log.Error("Trophy Road progress: " + fill);
        ProgressBarTransform.SpanParent(fill);
    }

    protected override void OnEnable()
    {
        PlayFabHelper.OnStatisticsUpdated += UpdateProgress;
        UpdateProgress();
    }

    protected override void OnDisable() => PlayFabHelper.OnStatisticsUpdated -= UpdateProgress;
}
