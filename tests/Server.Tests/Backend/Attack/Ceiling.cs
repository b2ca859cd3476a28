namespace Ringfall.Server.Tests.Backend.Attack;

/// <summary>
/// The most that one account can earn in a given time, as the server's own page writes it down: every result paid by its seat's time,
/// seats that share their time, a quest set a wait, and the free boxes and spin.
/// </summary>
public sealed record Ceiling(double Coins, double Gems, double Trophies, double PassPoints)
{
    /// <summary>A quest set at the start, and one each wait of 300 seconds.</summary>
    static double Sets(TimeSpan time) => 1 + (time.TotalSeconds / 300);

    public static Ceiling For(TimeSpan time)
    {
        var (seconds, sets) = (time.TotalSeconds, Sets(time));

        // Each second of seat time pays at most what a second of the quickest win, 90 seconds with every other player knocked out
        // and every coin picked up, pays: 840 coins, 43 trophies and 117 points. A beginner gains 8 trophies more a match, up to 60.
        // The first match, played offline, is paid as reported.
        var coins = 6150 + (9.34 * seconds) + (970 * sets) + FreeBoxes(200, 150, 250);
        var gems = (43 * sets) + FreeBoxes(6, 5, 5);
        var trophies = 132 + 124 + (0.478 * seconds);
        var points = 360 + (1.3 * seconds);
        return new Ceiling(coins, gems, trophies, points);
    }

    /// <summary>The free box, the three advertised boxes and the free spin, all at once; they come back only after hours.</summary>
    static double FreeBoxes(int free, int advertised, int spin) => free + (3 * advertised) + spin;
}
