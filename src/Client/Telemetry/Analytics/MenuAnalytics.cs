using Ringfall.Client.Menus;
using static Ringfall.Client.Telemetry.Analytics.AnalyticsManager;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>Turns what happens in the menus into analytics events.</summary>
sealed class MenuAnalytics : Component
{
    protected override void OnEnable()
    {
        MenuStateManager.OnStateChanged += OnStateChanged;
        PlayFabHelper.OnLoginResponse += OnLogin;
    }

    protected override void OnDisable()
    {
        MenuStateManager.OnStateChanged -= OnStateChanged;
        PlayFabHelper.OnLoginResponse -= OnLogin;
    }

    static void OnLogin(LoginState state) => LogEvent(state == LoginState.LOGGED_IN ? "PLAYFAB_LOGIN_SUCCESS" : "PLAYFAB_LOGIN_FAILED");

    static void OnStateChanged(string state)
    {
        LogEvent("MENU_OPEN", "STATE", state);
        if (state == MenuStates.Matchmaking)
            LogEvent("MATCHMAKING_START");
    }
}
