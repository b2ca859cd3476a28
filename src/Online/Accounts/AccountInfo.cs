/*
 * Holds an account's id, its title info and one nullable link per platform. WithoutLinks copies
 * only the id and title info, so a new platform property is left out by itself, while any other
 * new property must be added there.
 */
namespace Ringfall.Online.Accounts;

/// <summary>An account, and its links to platforms' own accounts.</summary>
public sealed class AccountInfo
{
    public string? PlayFabId { get; set; }
    /// <summary>
    /// WithoutLinks hands on this same instance, so a change made through either account shows in
    /// both.
    /// </summary>
    public TitleInfo TitleInfo { get; set; } = new();

    public PlatformLink? Apple { get; set; }
    public PlatformLink? Facebook { get; set; }
    public PlatformLink? FacebookInstantGames { get; set; }
    public PlatformLink? GameCenter { get; set; }
    public PlatformLink? Google { get; set; }
    public PlatformLink? GooglePlayGames { get; set; }
    public PlatformLink? Kongregate { get; set; }
    public PlatformLink? NintendoSwitchAccount { get; set; }
    public PlatformLink? NintendoSwitchDevice { get; set; }
    public PlatformLink? OpenId { get; set; }
    public PlatformLink? PlayStationNetwork { get; set; }
    public PlatformLink? Steam { get; set; }
    public PlatformLink? Twitch { get; set; }
    public PlatformLink? Xbox { get; set; }

    /// <summary>The same account without any platform link.</summary>
    public AccountInfo WithoutLinks() => new() { PlayFabId = PlayFabId, TitleInfo = TitleInfo };
}
