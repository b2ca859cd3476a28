namespace Ringfall.Client.Menus.Leagues;

/// <summary>The badges of three leagues that belong together.</summary>
public sealed class LeagueGroup : Component
{
    public const int Size = 3;

    public required IReadOnlyList<LeagueBadge> leagueBadges;

    public void Init(IReadOnlyList<LeagueData> leagueGroup)
    {
        foreach (var (badge, league) in leagueBadges.Zip(leagueGroup))
            badge.SetData(league);
    }
}
