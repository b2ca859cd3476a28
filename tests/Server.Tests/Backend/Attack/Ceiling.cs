namespace Ringfall.Server.Tests.Backend.Attack;

/// <summary>
/// The most that one account can earn in a given time, as the server's own page writes it down: every result paid by its seat's time,
/// seats that share their time, rooms at the pace that an account may make them, a quest set a wait, and the free boxes and spin.
/// </summary>
public sealed record Ceiling(double Coins, double Gems, double Trophies, double PassPoints)
{
    /// <summary>One account may make 10 rooms at once, then one every 10 seconds; each starts one match.</summary>
    static double Matches(TimeSpan time) => 10 + (time.TotalSeconds / 10);

    /// <summary>A quest set at the start, and one each wait of 300 seconds.</summary>
    static double Sets(TimeSpan time) => 1 + (time.TotalSeconds / 300);

    public static Ceiling For(TimeSpan time)
    {
        var (seconds, matches, sets) = (time.TotalSeconds, Matches(time), Sets(time));

        // A result pays at least the last place's prize, and each second of seat time adds at most what a 38-second win adds to it.
        // The first match, played offline, is paid as reported.
        var coins = 6150 + (70 * matches) + (13.43 * seconds) + (970 * sets) + FreeBoxes(200, 150, 250);
        var gems = (43 * sets) + FreeBoxes(6, 5, 5);
        var trophies = 132 + 124 + (1.27 * seconds);
        var points = 360 + (14 * matches) + (2.72 * seconds);
        return new Ceiling(coins, gems, trophies, points);
    }

    /// <summary>The free box, the three advertised boxes and the free spin, all at once; they come back only after hours.</summary>
    static double FreeBoxes(int free, int advertised, int spin) => free + (3 * advertised) + spin;
}
