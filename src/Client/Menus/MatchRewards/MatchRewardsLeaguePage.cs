/*
 * Shows the league held before the match, then moves the bar and the badges on to the league held
 * now. Init works out both leagues and must run first; PlayProgressAnimation then plays the
 * change, and SetEndState jumps straight to its end. IsAnimationShown, set by either of those two
 * and reset by Init, keeps the change from being played twice.
 */
using Ringfall.Client.Menus.Leagues;

namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>The second page of the results: the match's trophies moving the player through a group of leagues.</summary>
public sealed class MatchRewardsLeaguePage : Component
{
    public const float InitialAnimationDelay = 0.6f;

    /// <summary>
    /// The badges wait until the bar has stopped, so this adds the bar's own delay to its running
    /// time.
    /// </summary>
    const float BadgeDelay = InitialAnimationDelay + LeagueProgressBar.ProgressAnimationDuration;

    public required Label leagueName;
    public required LeagueProgressBar progressBar;
    public required LeagueGroup group;

    readonly ActionHandler actionHandler = new();

    public bool IsAnimationShown { get; private set; }

    public bool IsLeaguePromoted { get; private set; }

    public float AnimationDuration => IsLeaguePromoted ? BadgeDelay + LeagueBadge.AnimationDuration : BadgeDelay;

    static LeagueManager Leagues => LeagueManager.Instance;

    public void Init(int trophyGain)
    {
        // The current points already include the gain: 1020 points after a gain of 30 mean 990
        // before the match, and the old league is looked up from those.
        var oldLeague = Leagues.GetLeagueByPoints(Leagues.CurrentPoints - trophyGain);
        var newLeague = Leagues.GetCurrentLeague();
        var leagues = Leagues.GetLeagueGroup(oldLeague.tier);
        progressBar.Init(leagues, trophyGain, calculateStartValue: true);
        group.Init(leagues);
        foreach (var badge in group.leagueBadges)
            badge.ShowFor(oldLeague, playAnimation: false);

        leagueName.Localized(newLeague.name);
        IsLeaguePromoted = oldLeague.tier < newLeague.tier;
        IsAnimationShown = false;
    }

    public void PlayProgressAnimation()
    {
        if (IsAnimationShown)
            return;

        IsAnimationShown = true;
        actionHandler.Delay(InitialAnimationDelay)
            .Call(() => progressBar.PlayProgressAnimation(LeagueProgressBar.ProgressAnimationDuration));
        actionHandler.Delay(BadgeDelay).Call(() => UpdateLeagueBadges(playAnimation: true));
    }

    public void UpdateLeagueBadges(bool playAnimation)
    {
        foreach (var badge in group.leagueBadges)
            badge.ShowFor(Leagues.GetCurrentLeague(), playAnimation);
    }

    public void SetEndState()
    {
        // Drops the delayed calls still waiting, which would otherwise start the bar or the badges
        // again after the end state is set.
        actionHandler.ClearActions();
        progressBar.SetEndState();
        foreach (var badge in group.leagueBadges)
            badge.SetEndState();
        UpdateLeagueBadges(playAnimation: false);
        IsAnimationShown = true;
    }

    protected override void OnAttach() => Node.Add(actionHandler);
}
