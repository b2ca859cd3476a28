using Ringfall.Client.Hud.Counters;
using Ringfall.Client.Menus.Stage;
using Ringfall.Engine.Canvas.Drawing;

namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>
/// The screen after every match. It waits for the server's reply, offers a retry if none comes, says so if the server will not count
/// the result, and shows the results.
/// </summary>
public sealed class MatchRewardViewController : Component
{
    const float FailSlideTime = 1.2f;

    static readonly Vector2 FailParked = new(1500, 0);

    /// <summary>What the last finish report said, for sending it again.</summary>
    public static int requestPlacement;

    public static string requestHash = "";

    public float maxWaitTime = 5;

    public required Node rewardsRoot;
    public required Node waitRoot;
    public required Node loadingScreen;
    public required Widget failRoot;
    public required Label failTitle;
    public required Label failMessage;
    public required Node retryButton;
    public required MatchRewardPages pages;
    public required Node claimButton;
    public required Node exitButton;
    public required Node playAgainButton;
    public required Node exitButtonParty;
    public required Node playAgainButtonParty;

    /// <summary>Label 0 is the name, and label 1 the level.</summary>
    public required UIItemHelper nameTag;

    public required Label trophyAmount;
    public required Label killCountText;
    public required Label coinAmount;
    public required Color positiveColor;
    public required Color negativeColor;

    readonly ActionHandler actionHandler = new();
    readonly PartyRejoin partyRejoin = new();
    bool _isBackgroundReady;
    Task? picturesPainted;
    bool waitingForResponse;
    float waitForResponseTimer;
    bool rewardUiPopulated;

    /// <summary>Raised once, as the results appear.</summary>
    public static event Action<int, int, int>? OnKillsDamageAndPlacement;

    static PlayFabGameManager Reporter => PlayFabGameManager.Instance;

    static bool HasParty => PersistentPartyManager.Instance.HasSavedParty;

    public void OnRewardsReceived(FinishGameSelfResponse response)
    {
        // The reply stays stored, so the frame step brings it back once the stage is ready.
        if (!_isBackgroundReady)
            return;

        waitingForResponse = false;
        var rewards = Reporter.GetLastGameRewards();
        var statistics = Reporter.GetLastGameDeltaStatistics() ?? [];
        Reporter.ClearLastGame();
        if (rewardUiPopulated)
        {
            Log.Error("Rewards UI already populated...");
            return;
        }

        Log.Info("OnRewardsReceived");
        if (rewards is null)
            Log.Error("BACKEND NULL REWARDS");
        else if (rewards.Count == 0)
            Log.Info("EMPTY BACKEND REWARDS, has player reached daily/max limits?");
        Log.Info("Game rewards count: " + (rewards?.Count ?? 0));
        ShowResults(response.placement, rewards ?? [], statistics);
    }

    public void OnRetryButton()
    {
        Log.Info("Finish game from retry button");
        Reporter.FinishGameWithPlacement(requestPlacement, requestHash, GamePlayAnalyticsCollector.Instance.CoinsCollected);
        StartWaiting();
        SlideFailPanel(Vector2.Zero, FailParked).Disable(failRoot);
    }

    public void OnClaimClicked()
    {
        var page = pages.xpProgressPage;
        Open(page.HasClaimableXpRewards ? MenuStates.XpRoad : page.HasClaimableBpRewards ? MenuStates.BattlePass : MenuStates.Play);
    }

    public void OnExitClicked()
    {
        if (HasParty)
            partyRejoin.Abandon();
        Open(MenuStates.Play);
    }

    public void OnPlayAgainClicked()
    {
        AnalyticsManager.LogEvent("PLAY_AGAIN");
        if (HasParty)
            partyRejoin.Begin();
        else
            Open(MenuStates.Matchmaking);
    }

    protected override void OnAttach() => Node.With(actionHandler, partyRejoin);

    protected override void OnEnable()
    {
        (_isBackgroundReady, picturesPainted) = (false, null);
        loadingScreen.Active = true;
        rewardsRoot.Active = failRoot.Active = false;
        StartWaiting();
        if (Reporter.LastGameResponse?.rewards is { } rewards)
            Log.Info("We have rewards already, no need to wait! Reward count: " + rewards.Count);

        PlayFabGameManager.OnGameFinishResponse += OnRewardsReceived;
        MenuNamePlate.ShowNameAndLevel(nameTag);
        MatchmakingManager.MarkFirstMatchComplete();
    }

    protected override void OnDisable() => PlayFabGameManager.OnGameFinishResponse -= OnRewardsReceived;

    protected override void OnUpdate()
    {
        if (!_isBackgroundReady && IsReadyToShow())
            RemoveCover();
        if (Reporter.LastGameResponse is { } response)
            OnRewardsReceived(response);
        if (!waitingForResponse)
            return;

        if (Reporter.LastGameRefusal is { } reason)
        {
            OnRefused(reason);
            return;
        }

        // A reply that has come waits only for the cover to lift, and is not given up for late.
        waitForResponseTimer += Clock.Delta;
        if (waitForResponseTimer > maxWaitTime && Reporter.LastGameResponse is null)
            OnTimeLimit();
    }

    static void Open(string state) => MenuStateManager.Instance.OpenState(state);

    /// <summary>
    /// The cover stays until the stage behind is set and every picture of the screen has been painted, which the game does on another
    /// thread: without it the results would come up with their icons missing for a frame or a few.
    /// </summary>
    bool IsReadyToShow()
    {
        if (BackgroundRenderingController.Current is not { IsSet: true })
            return false;

        if (picturesPainted is null)
        {
            this.Widget.LayOutNow();
            picturesPainted = Task.WhenAll(Node.GetAllInChildren<Graphic>(includeInactive: true).Select(CanvasBatcher.PaintAhead));
        }

        return picturesPainted.IsCompleted;
    }

    void RemoveCover()
    {
        _isBackgroundReady = true;
        loadingScreen.Active = false;
    }

    void StartWaiting()
    {
        waitingForResponse = waitRoot.Active = true;
        waitForResponseTimer = 0;
    }

    void OnTimeLimit()
    {
        Log.Info("TIME LIMIT REACHED");
        ShowFailure("REWARDS_FAILED_TITLE", Terms.Translate("REWARDS_FAILED_CONTENT"), canRetry: true);
    }

    /// <summary>The server has answered, and no: the player learns why and goes on, since the same report would be refused again.</summary>
    void OnRefused(string reason)
    {
        Log.Info("Result refused: " + reason);
        ShowFailure("REWARDS_REFUSED_TITLE", Terms.Format("REWARDS_REFUSED_CONTENT", reason), canRetry: false);
    }

    void ShowFailure(string titleTerm, string message, bool canRetry)
    {
        waitingForResponse = waitRoot.Active = false;
        RemoveCover();
        failTitle.Localized(titleTerm);
        failMessage.Text = message;
        retryButton.Active = canRetry;
        SlideFailPanel(FailParked, Vector2.Zero);
    }

    IActionSequence SlideFailPanel(Vector2 from, Vector2 to)
    {
        failRoot.Active = true;
        failRoot.AnchoredPosition = from;
        actionHandler.ClearActions();
        return actionHandler.MoveTo(failRoot, to, FailSlideTime, QUINTIC_OUT);
    }

    void ShowResults(int placement, List<BackendReward> rewards, List<BackendDeltaStatistics> statistics)
    {
        rewardUiPopulated = rewardsRoot.Active = true;
        waitRoot.Active = failRoot.Active = false;
        MenuNamePlate.ShowNameAndLevel(nameTag);

        var trophies = GetDeltaStatisticsValue(StatisticNames.Trophies);
        var kills = GetDeltaStatisticsValue(StatisticNames.TotalKills);
        trophyAmount.Text = trophies < 0 ? trophies.ToString() : $"+{trophies}";
        trophyAmount.Color = trophies < 0 ? negativeColor : positiveColor;
        killCountText.Text = kills.ToString();
        coinAmount.Text = GetRewardAmount(Currencies.Coins).ToString();
        pages.Show(placement, trophies, GetRewardAmount(Currencies.BattlePassPoints));
        ShowButtons();
        OnKillsDamageAndPlacement?.Invoke(kills, GameStatsTracker.GetLocalPlayerDamage(), placement);

        // The play screen's flying icons pick these up.
        foreach (var currency in (string[])[Currencies.Coins, Currencies.BattlePassPoints, Currencies.Experience])
            Preferences.SetInt(currency, GetRewardAmount(currency));

        int GetRewardAmount(string id) => rewards.Find(reward => reward.ID == id)?.Amount ?? 0;
        int GetDeltaStatisticsValue(string name) => statistics.Find(statistic => statistic.StatisticName == name)?.Value ?? 0;
    }

    void ShowButtons()
    {
        exitButtonParty.Active = playAgainButtonParty.Active = HasParty;
        playAgainButton.Active = !HasParty;
        claimButton.Active = !HasParty && pages.xpProgressPage.HasClaimableRewards;
        exitButton.Active = !HasParty && !claimButton.Active;
    }
}
