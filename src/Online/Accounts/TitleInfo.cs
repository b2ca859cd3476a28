namespace Ringfall.Online.Accounts;

/// <summary>How an account appears in this game.</summary>
public sealed class TitleInfo
{
    public string? DisplayName { get; set; }
    public string? AvatarUrl { get; set; }
    public bool IsBanned { get; set; }
}
