/*
 * Boils the records of many finished matches down to one object of figures for printing. Summarize
 * pools the deaths of all matches for the counts by time, cause and gun, and otherwise takes one
 * figure from each match and shows its spread. Its local functions hold the rounding and the
 * division, and read the same matches and pooled deaths.
 */
namespace Ringfall.Tools.Matches;

/// <summary>The figures of many matches that the game is balanced by.</summary>
static class MatchStatistics
{
    /// <summary>
    /// There must be at least one match, as the minimum of none throws. Matches without a human
    /// have null offscreen hits, which the sum skips, and a match without first blood counts with
    /// its full length.
    /// </summary>
    public static object Summarize(IReadOnlyList<MatchRecord> matches)
    {
        var deaths = matches.SelectMany(match => match.Deaths).ToList();
        return new
        {
            matches = matches.Count,
            offscreenHits = matches.Sum(match => match.OffscreenHits),
            fewestResults = matches.Min(match => match.PlayersWithResult.Count),
            withoutWinner = matches.Count(match => match.Winners.Count == 0),
            withoutVictory = matches.Count(match => match.VictoriousSides.Count == 0),
            victoriousSides = Spread(match => match.VictoriousSides.Count),
            seconds = Spread(match => Seconds(match.Ticks)),
            firstBloodSeconds = Spread(match => Seconds(match.FirstBloodTick ?? match.Ticks)),
            longestStandstillSeconds = Spread(match => Seconds(match.LongestStandstillTicks)),
            weaponDeathShare = Spread(match => match.Deaths.Count(death => death.IsByWeapon) / (double)match.Deaths.Count),
            everArmed = Spread(match => match.EverArmed.Count),
            boxesOpened = Spread(match => match.BoxesOpened),
            levelUps = Spread(match => match.LevelUps),
            skillsUsed = Spread(match => match.SkillsUsed),
            revives = Spread(match => match.Revives),
            deathsByHalfMinute = deaths.CountBy(death => (int)Seconds(death.Tick) / 30).OrderBy(half => half.Key)
                .Select(half => PerMatch(half.Value)),
            deathsByCause = deaths.CountBy(death => death.Cause).OrderBy(cause => cause.Key)
                .ToDictionary(c => c.Key, c => PerMatch(c.Value)),
            killsPerMinuteHeld = matches.SelectMany(match => match.TicksHeld).GroupBy(held => held.Key).OrderBy(gun => gun.Key)
                .ToDictionary(gun => gun.Key, gun => KillsPerMinute(gun.Key, gun.Sum(held => held.Value))),
        };

        // The ticks are summed over all holders in all matches: 12 kills in 3600 held seconds give
        // 0.2 a minute.
        double KillsPerMinute(WeaponID gun, int ticks) => Math.Round(deaths.Count(death => death.Cause == gun) * 60 / Seconds(ticks), 2);

        double PerMatch(int total) => Math.Round(total / (double)matches.Count, 2);

        // The least, the median and the most.
        double[] Spread(Func<MatchRecord, double> figure) =>
            [.. new[] { 0, 0.5, 1 }.Select(at => Math.Round(matches.Select(figure).Percentile(at), 2))];
    }

    /// <summary>
    /// The cast keeps fractions of a second, which whole-number division would drop.
    /// </summary>
    static double Seconds(int ticks) => ticks / (double)BotMatch.TicksPerSecond;
}
