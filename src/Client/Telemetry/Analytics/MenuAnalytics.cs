/*
 * Logs menu changes, logins, tutorial dialogue and the result of a match while the component is
 * enabled. OnKillsAndDamage joins the collector's totals with the placement from the rewards
 * screen, and LogOncePerDevice uses the saved settings to send a milestone a single time.
 */
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Client.Menus.Tutorial;
using static Ringfall.Client.Telemetry.Analytics.AnalyticsManager;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>Turns what happens in the menus into analytics events.</summary>
sealed class MenuAnalytics : Component
{
    protected override void OnEnable()
    {
        MenuStateManager.OnStateChanged += OnStateChanged;
        PlayFabHelper.OnLoginResponse += OnLogin;
        TutorialViewController.OnTutorialEvent += OnDialogue;
        MatchRewardViewController.OnKillsDamageAndPlacement += OnKillsAndDamage;
    }

    /// <summary>
    /// Each subscription of OnEnable needs its counterpart here, or enabling the component again
    /// would log everything twice.
    /// </summary>
    protected override void OnDisable()
    {
        MenuStateManager.OnStateChanged -= OnStateChanged;
        PlayFabHelper.OnLoginResponse -= OnLogin;
        TutorialViewController.OnTutorialEvent -= OnDialogue;
        MatchRewardViewController.OnKillsDamageAndPlacement -= OnKillsAndDamage;
    }

    static void OnLogin(LoginState state) => LogEvent(state == LoginState.LOGGED_IN ? "PLAYFAB_LOGIN_SUCCESS" : "PLAYFAB_LOGIN_FAILED");

    static void OnStateChanged(string state)
    {
        LogEvent("MENU_OPEN", "STATE", state);
        if (state == MenuStates.Matchmaking)
            LogEvent("MATCHMAKING_START");
    }

    static void OnDialogue(TutorialState state, string step) => LogEvent("TUTORIAL_MENU", "STATE", $"{state}_{step}");

    static void OnKillsAndDamage(int kills, int damage, int placement)
    {
        // The games played are part of the name, so every count is a milestone of its own:
        // GAMES_PLAYED_5 is logged once, and GAMES_PLAYED_6 after it.
        LogOncePerDevice("GAMES_PLAYED_" + PlayerStatisticsManager.Instance.GetPlayerStat(StatisticNames.GamesPlayed).value);

        // The collector still holds the finished match, as it clears its totals only when the next
        // one starts.
        var totals = GamePlayAnalyticsCollector.Instance.GetGamePlayedMetaData();
        totals["PLACEMENT"] = placement;
        LogEvent("GAME_PLAYED", totals);
        LogEvent("GAME_DAMAGE", "DAMAGE", damage);
        LogEvent("GAME_KILLS", "KILLS", kills);
    }

    static void LogOncePerDevice(string milestone)
    {
        if (SaveManager.Instance.GetBool(milestone, false))
            return;

        LogEvent(milestone);
        SaveManager.Instance.SetBool(milestone, true);
        // Saving at once keeps the milestone from being logged again after a restart.
        SaveManager.Instance.Save();
    }
}
