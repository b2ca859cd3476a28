/*
 * Runs the result pages of a match on one action handler and one countdown. Show fills the pages
 * and queues the opening; OnUpdate counts down and flips through OnPageButtonClicked, the same
 * path a click takes. The first visit to the league page plays its progress and, after a
 * promotion, stops the countdown until OnLeaguePromotionClosed starts it again.
 */
using Ringfall.Client.Menus.Leagues;

namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>
/// The three pages of a match's results: their opening timeline, their flipping, and the promotion that may interrupt it.
/// </summary>
public sealed class MatchRewardPages : Component
{
    const int XpPage = 0;
    const int LeaguePage = 1;
    const float FlipTime = 0.6f;
    const float ButtonsDelay = 2.4f;
    const float ProgressDelay = 3;
    /// <summary>
    /// The XP progress starts after ProgressDelay, so the first flip comes one second after it has
    /// ended.
    /// </summary>
    const float FirstFlipDelay = ProgressDelay + MatchRewardsXpPage.ProgressAnimationDuration + 1;
    const float LaterFlipDelay = 12;

    /// <summary>From the end of a promotion to the next flip.</summary>
    public float autoPageFlipInterval = 5;

    public required Node mainRoot;
    public required Node buttonsRoot;
    public required Node pageButtonsRoot;
    public required IReadOnlyList<MatchRewardsPageButton> pagesButtons;
    public required GridLayout pagesGroup;
    public required MatchRewardsXpPage xpProgressPage;
    public required MatchRewardsLeaguePage leagueProgressPage;
    public required MatchRewardsQuestPage questsPage;
    public required LeaguePromotionScreen leaguePromotionScreen;

    readonly ActionHandler actionHandler = new();

    /// <summary>No flip is pending at 0 or below.</summary>
    float _autoPageFlipDelay;

    public int ActivePageIndex { get; private set; }

    public void Show(int placement, int trophyGain, int bpGain)
    {
        xpProgressPage.Init(placement, trophyGain, bpGain);
        leagueProgressPage.Init(trophyGain);
        questsPage.Init();
        MarkActiveButton();

        actionHandler.ClearActions();
        actionHandler.Delay(FlipTime).Call(xpProgressPage.PlayIntroAnimation);
        // The scale of 0 applies at once and only the growth waits, so the buttons are unseen for
        // the first 2.4 seconds.
        actionHandler.Delay(ButtonsDelay).ScaleTo(buttonsRoot.Scaled(0), 1, FlipTime, BOUNCE_OUT);
        actionHandler.Delay(ButtonsDelay).ScaleTo(pageButtonsRoot.Scaled(0), 1, FlipTime, BOUNCE_OUT);
        actionHandler.Delay(ProgressDelay).Call(xpProgressPage.PlayProgressAnimation);
        _autoPageFlipDelay = FirstFlipDelay;
    }

    public void OnPageButtonClicked(int buttonIndex)
    {
        // A click on the open page changes nothing, not even the countdown.
        if (buttonIndex == ActivePageIndex)
            return;

        ActivePageIndex = buttonIndex;
        _autoPageFlipDelay = LaterFlipDelay;
        MarkActiveButton();
        // The clearing below may drop an XP animation that has not started yet, so its page is put
        // straight to the final values.
        if (buttonIndex == XpPage)
            leagueProgressPage.SetEndState();
        else
            xpProgressPage.SetEndState();

        // The match itself counts toward quests only after the pages were first filled.
        questsPage.Init();

        // Also drops the growth of the buttons if the opening is still running, so they are set to
        // full size by hand or would stay at 0.
        actionHandler.ClearActions();
        buttonsRoot.Scaled(1);
        pageButtonsRoot.Scaled(1);
        ShowPromotion(false);
        // Pages lie one cell height apart: with cells 800 high, page 2 moves the group to 1600.
        actionHandler.MoveTo(pagesGroup, new Vector2(0, pagesGroup.CellSize.Y * buttonIndex), FlipTime, QUINTIC_OUT);
        if (buttonIndex == LeaguePage && !leagueProgressPage.IsAnimationShown)
            PlayLeaguePage();
    }

    public void OnLeaguePromotionClosed()
    {
        leaguePromotionScreen.OnClose();
        ShowPromotion(false);
        // PlayLeaguePage had stopped the countdown, and without a new value no page would flip by
        // itself again.
        _autoPageFlipDelay = autoPageFlipInterval;
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnUpdate()
    {
        if (_autoPageFlipDelay <= 0)
            return;

        _autoPageFlipDelay -= Clock.Delta;
        // After the last page comes the first: of three pages, index 2 leads to 3 % 3 = 0.
        if (_autoPageFlipDelay <= 0)
            OnPageButtonClicked((ActivePageIndex + 1) % pagesButtons.Count);
    }

    void PlayLeaguePage()
    {
        // Waits until the page has slid into view.
        actionHandler.Delay(FlipTime).Call(leagueProgressPage.PlayProgressAnimation);
        if (!leagueProgressPage.IsLeaguePromoted)
            return;

        // Overrides the delay that OnPageButtonClicked has just set, or a flip could hide the
        // promotion while it is being read.
        _autoPageFlipDelay = 0;
        leaguePromotionScreen.Init(LeagueManager.Instance.GetCurrentLeague());
        // Counted from now, so it covers both the slide and the progress animation that follows
        // it.
        actionHandler.Delay(FlipTime + leagueProgressPage.AnimationDuration)
            .Call(() => ShowPromotion(true))
            .Call(leaguePromotionScreen.OnOpen);
    }

    void ShowPromotion(bool isShown)
    {
        leaguePromotionScreen.Node.Active = isShown;
        mainRoot.Active = !isShown;
    }

    void MarkActiveButton()
    {
        foreach (var (index, button) in pagesButtons.Index())
            button.SetSelected(index == ActivePageIndex);
    }
}
