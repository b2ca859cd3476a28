/*
 * Starts a new login from two triggers: a check on each update of the time left on the entity
 * token, and the return of focus after a long absence. Both go through Restart, which sets
 * isRestarting; the economy refresh event clears it, and until then no second login starts.
 */
namespace Ringfall.Client.Backend.Login;

/// <summary>Logs in again when the session is about to run out, or when the player comes back after a long time away.</summary>
public sealed class PlayFabAuthenticationHelper : MonoSingleton<PlayFabAuthenticationHelper>
{
    public int MinimumTokenExpirationHours = 1;

    bool hasFocus = Application.HasFocus;
    DateTime? unFocusTimestamp;
    bool isRestarting;

    /// <summary>Zero turns the rule off.</summary>
    static uint MinutesWithoutFocusAllowed => PlayFabHelper.Instance.Settings.MinutesWithoutFocusAllowed;

    /// <summary>
    /// Goes negative once the token has expired, which still passes the test in OnUpdate. Null
    /// fails that test, so an unknown expiry starts nothing.
    /// </summary>
    static TimeSpan? TokenTimeLeft => PlayFabHelper.Instance.Data.EntityToken.TokenExpiration - PlayFabHelper.Instance.ServerTime;

    protected override void OnEnable()
    {
        Application.FocusChanged += OnFocusChanged;
        PlayFabEconomyManager.OnEconomyRefresh += OnRestarted;
    }

    protected override void OnDisable()
    {
        Application.FocusChanged -= OnFocusChanged;
        PlayFabEconomyManager.OnEconomyRefresh -= OnRestarted;
    }

    protected override void OnUpdate()
    {
        if (!isRestarting && TokenTimeLeft?.TotalHours <= MinimumTokenExpirationHours)
            Restart();
    }

    void OnFocusChanged(bool isFocused)
    {
        hasFocus = isFocused;
        // Must be read before the next line overwrites the timestamp. With a limit of 30, an
        // absence of 31 minutes logs in again and one of 29 does not.
        var away = unFocusTimestamp?.Since();
        unFocusTimestamp = isFocused ? null : Clock.UtcNow;
        if (isFocused && MinutesWithoutFocusAllowed > 0 && away?.TotalMinutes >= MinutesWithoutFocusAllowed)
        {
            Log.Info($"Max inactive time reached: {away}. Re-login...");
            Restart();
        }
    }

    void Restart()
    {
        // A request refused here is dropped without setting isRestarting, so OnUpdate simply asks
        // again on a later update.
        if (!hasFocus || !PlayFabHelper.Instance.Data.HasLoadedFromBackend)
            return;

        if (isRestarting)
        {
            Log.Error("Already restaring...");
            return;
        }

        isRestarting = true;
        var timeLeft = TokenTimeLeft?.ToString() ?? "NULL";
        Log.Info($"Token expiration is less than {MinimumTokenExpirationHours} hour(s) = {timeLeft}. Re-login...");
        PlayFabHelper.Instance.ReLogin();
    }

    void OnRestarted() => isRestarting = false;
}
