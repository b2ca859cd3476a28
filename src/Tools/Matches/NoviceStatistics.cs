namespace Ringfall.Tools.Matches;

/// <summary>How a newcomer fares over many matches: whether he lasts his first minute, reaches the last ten, and wins.</summary>
static class NoviceStatistics
{
    const int TopPlaces = 10;
    const int FirstMinute = 60;

    public static object Summarize(IReadOnlyList<MatchRecord> matches)
    {
        var placements = matches.Select(match => match.HumanPlacement ?? 0).Where(place => place > 0).Order().ToList();
        return new
        {
            matches = matches.Count,
            survived60Percent = Percent(match => match.HumanSurvivedFirstMinute == true),
            top10Percent = Percent(match => match.HumanPlacement is > 0 and <= TopPlaces),
            winPercent = Percent(match => match.HumanPlacement == 1),
            medianPlacement = placements.Count == 0 ? 0 : placements[placements.Count / 2],
            offscreenHits = matches.Sum(match => match.OffscreenHits),
            withoutWinner = matches.Count(match => match.Winners.Count == 0),
            firstMinuteDeaths = matches.Select(match => match.HumanFirstDeath).OfType<MatchRecord.HumanDeath>()
                .Where(death => death.SecondsOnGround < FirstMinute)
                .CountBy(Describe)
                .OrderByDescending(cause => cause.Value).ToDictionary(),
        };

        double Percent(Func<MatchRecord, bool> holds) => Math.Round(100.0 * matches.Count(holds) / matches.Count, 1);
    }

    /// <summary>What killed him, and who began it: a fight that he opened, or one with a bot that he had punched, says so.</summary>
    static string Describe(MatchRecord.HumanDeath death) =>
        $"{death.Cause} by {death.Killer}{(death.WasArmed ? "" : ", unarmed")}{(death.HeDrewFirst ? ", he drew first" : "")}" +
        (death.HePunched ? ", after his punch" : "");
}
