namespace Ringfall.Online.Accounts;

/// <summary>The public face of a player.</summary>
public sealed class PlayerProfile
{
    public const int MaxAvatarUrlLength = 400;

    public string? DisplayName { get; set; }

    /// <summary>Not a URL in this game: it holds the JSON of the player's selected cosmetics.</summary>
    public string? AvatarUrl { get; set; }

    public DateTime? BannedUntil { get; set; }
    public List<PlayerLocation> Locations { get; set; } = [];
}
