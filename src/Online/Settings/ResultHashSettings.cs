using System.Security.Cryptography;
using System.Text;

namespace Ringfall.Online.Settings;

/// <summary>The two strings that the simulation mixes into a match result's hash.</summary>
public sealed record ResultHashSettings(string First, string Second)
{
    /// <summary>The hash that a match reports for a player who entered it with these statistics.</summary>
    public string Expected(int trophies, int wins, int placement, int gamesPlayed)
    {
        var text = FormattableString.Invariant($"{First}-{trophies}-{Second}-{wins}-{placement}-{gamesPlayed}");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
