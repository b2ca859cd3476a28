/*
 * Fills the profile screen each time it is enabled and again when the player's statistics change.
 * UpdateValues rebuilds the row of league badges, places it on the player's own page, and starts
 * the progress bar and the four counters. The next and previous buttons go through FlipTo, which
 * slides the row and refills the bar for the page reached. Counters and slide share one action
 * handler, and starting either clears the other, so a flip first writes the counters' final
 * numbers.
 */
using Ringfall.Client.Menus.Leagues;
using Ringfall.Client.Menus.Settings;

namespace Ringfall.Client.Menus.Profile;

/// <summary>The player's league among its neighbours, page by page, and four counters that run up to the player's record.</summary>
public sealed class ProfileViewController : Component
{
    const float PageFlipDuration = 0.6f;

    public required Label leagueName;

    /// <summary>A grid of one row, anchored on the left of the window that shows one page of it.</summary>
    public required Widget leagueGroupRoot;

    public required Func<LeagueGroup> leagueGroupPrefab;
    public required LeagueProgressBar leagueProgressBar;
    public required Node prevButtonBgInactive;
    public required Node nextButtonBgInactive;
    public required Label kills;
    public required Label wins;
    public required Label games;
    public required Label trophies;
    public float animationDuration = 0.85f;

    readonly ActionHandler actionHandler = new();
    int _leaguePageCount;
    int _currentLeaguePage;

    static LeagueManager Leagues => LeagueManager.Instance;

    /// <summary>
    /// Integer division turns a tier into a page: if GroupSize were 5, tier 7 would give page 1.
    /// </summary>
    static int OwnPage => Leagues.GetCurrentLeague().tier / LeagueManager.GroupSize;

    static int Kills => Statistic(StatisticNames.TotalKills);

    static int Wins => Statistic(StatisticNames.Wins);

    static int Games => Statistic(StatisticNames.GamesPlayed);

    public void InitLeagueGroups()
    {
        leagueGroupRoot.DestroyChildren();
        var groups = Leagues.GetAllLeagueGroups();
        foreach (var group in groups)
            leagueGroupRoot.AddChild(leagueGroupPrefab()).Init(group);

        // One column for each group keeps the grid to a single row, so a page index is also a
        // column index.
        _leaguePageCount = leagueGroupRoot.Require<GridLayout>().Columns = groups.Count;
        SetPage(OwnPage);
        leagueGroupRoot.AnchoredPosition = new Vector2(GetLeaguePagePosition(OwnPage), 0);
    }

    public void UpdateValues()
    {
        Log.Info("Refresh profile view statistics");

        // The bar is about to show the player's own group, so the badges above it must be that group's too.
        InitLeagueGroups();
        leagueName.Localized(Leagues.GetCurrentLeague().name);
        leagueProgressBar.Init(Leagues.GetLeagueGroupByIndex(OwnPage), Leagues.CurrentPoints, calculateStartValue: true);
        leagueProgressBar.PlayProgressAnimation(animationDuration);
        PlayStatsAnimation(Kills, Wins, Games, Leagues.CurrentPoints);
    }

    public void PlayStatsAnimation(int killCount, int winCount, int gameCount, int trophyCount)
    {
        actionHandler.ClearActions();
        // The totals are captured here and scaled by t, so 40 kills read 20 at t = 0.5.
        actionHandler.Animate(animationDuration, SINE_OUT, t => ShowStats(killCount * t, winCount * t, gameCount * t, trophyCount * t));
    }

    public void SetFinalStats() => ShowStats(Kills, Wins, Games, Leagues.CurrentPoints);

    public void OnNextLeaguePage() => FlipTo(_currentLeaguePage + 1);

    public void OnPrevLeaguePage() => FlipTo(_currentLeaguePage - 1);

    public void OnNameChange() => PopupManager.Instance.OpenPopup(NameChangePopup.Address);

    public float GetLeaguePagePosition(int pageIndex)
    {
        var grid = leagueGroupRoot.Require<GridLayout>();
        // Later pages lie to the right, so the row moves left: cells 800 wide with a gap of 40 put
        // page 2 at -1680.
        return -(grid.CellSize.X + grid.Gap) * pageIndex;
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        UpdateValues();
        PlayFabHelper.OnStatisticsUpdated += UpdateValues;
    }

    /// <summary>
    /// The event is static and would go on calling a disabled screen. Changes missed meanwhile are
    /// picked up by the refresh in OnEnable.
    /// </summary>
    protected override void OnDisable() => PlayFabHelper.OnStatisticsUpdated -= UpdateValues;

    static int Statistic(string name) => PlayerStatisticsManager.Instance.GetPlayerStat(name).value;

    void ShowStats(float killCount, float winCount, float gameCount, float trophyCount)
    {
        kills.Text = Scalar.RoundToInt(killCount).ToString();
        wins.Text = Scalar.RoundToInt(winCount).ToString();
        games.Text = Scalar.RoundToInt(gameCount).ToString();
        trophies.Text = Scalar.RoundToInt(trophyCount).ToString();
    }

    void FlipTo(int page)
    {
        // The buttons ask without checking, so a step past either end is dropped here: of 3 pages,
        // going on from page 2 does nothing.
        if (page < 0 || page >= _leaguePageCount)
            return;

        SetFinalStats();
        PlayPageFlipAnimation(_currentLeaguePage, page);
        SetPage(page);
    }

    void SetPage(int page)
    {
        _currentLeaguePage = page;
        // A single page is both first and last, so both backgrounds are then shown.
        prevButtonBgInactive.Active = page == 0;
        nextButtonBgInactive.Active = page == _leaguePageCount - 1;
    }

    void PlayPageFlipAnimation(int fromPage, int toPage)
    {
        actionHandler.ClearActions();
        actionHandler.MoveTo(leagueGroupRoot, new Vector2(GetLeaguePagePosition(toPage), 0), PageFlipDuration, QUINTIC_OUT);
        leagueProgressBar.Init(Leagues.GetLeagueGroupByIndex(toPage), Leagues.CurrentPoints, calculateStartValue: false);
        // The bar runs only on a flip from or to the player's own page: if that is page 2, going
        // from 1 to 2 animates it, and 0 to 1 sets its end state at once.
        if (fromPage == OwnPage || toPage == OwnPage)
            leagueProgressBar.PlayProgressAnimation(PageFlipDuration);
        else
            leagueProgressBar.SetEndState();
    }
}
