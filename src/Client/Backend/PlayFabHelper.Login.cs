/*
 * Logs the player in with either the platform's social provider or the device, and keeps the
 * resulting state. BeginLogin picks the provider and PlayFabLogin sends the request, whose answer
 * ends in OnLogin or OnLoginError. OnLogin stores the result in Data, then applies the server's
 * options or shows the ban, and may start social linking before it raises OnLoginResponse.
 * OnLoginError records the refusal, adjusts the social settings and queues RetryLogin, which calls
 * BeginLogin again.
 */
using System.Diagnostics;
using Ringfall.Client.Foundation.Timing;
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Client.Backend;

/// <summary>Logging in, which is tried again for as long as it takes.</summary>
public sealed partial class PlayFabHelper
{
    /// <summary>
    /// The first two errors only lead to a retry; from the third on, an error also sets
    /// Data.DisableSocialLogin, unless it is one that makes ForgetSocialLink clear the link
    /// instead.
    /// </summary>
    const int ErrorsBeforeDroppingSocial = 3;

    int loginAttempt;
    int loginErrorCount;

    public static event Action? OnBeginLogin;

    /// <summary>Raised once a login has gone through, banned or not. A failed attempt raises nothing.</summary>
    public static event Action<LoginState>? OnLoginResponse;

    /// <summary>
    /// BeginLogin sets LOGGING_IN, OnLogin turns that into LOGGED_IN or BANNED, and OnLoginError
    /// into ERROR, the only state from which RetryLogin goes on.
    /// </summary>
    public LoginState LoginState { get; private set; }
    public LoginResult? LoginResult { get; private set; }
    public bool HasLoggedIn => LoginState == LoginState.LOGGED_IN;
    /// <summary>
    /// Stays true through failed attempts and turns false at the end of the first OnLogin, even for
    /// a banned player.
    /// </summary>
    public bool IsFirstLogin { get; private set; } = true;
    public DateTime LoginStartTime { get; private set; }
    public TimeSpan TimeSinceLoginStart => Clock.UtcNow - LoginStartTime;

    /// <summary>When the player's ban ends, in words.</summary>
    public string BanEnd => Data.PlayerProfile.BannedUntil?.ToLocalTime().ToString() ?? Terms.Translate("BAN_WITHOUT_END");

    public static Dictionary<string, string> GetLoginTags() => new()
    {
        ["version"] = GetAppVersion(),
        ["platform"] = RuntimePlatform.Running.ToString(),
        ["isEditor"] = Debugger.IsAttached.ToString(),
        ["installMode"] = "Standalone",
    };

    /// <summary>
    /// The steps after login depend on these parts: the account info holds the ban flag and the
    /// player profile the end of the ban.
    /// </summary>
    public static LoginInfo GetLoginMetadata() =>
        LoginInfo.PlayerProfile | LoginInfo.TitleData | LoginInfo.AccountInfo | LoginInfo.UserData;

    public void BeginLogin()
    {
        Log.Info($"Begin login attempt #{++loginAttempt}... Previous login state: {LoginState}");
        // A ban is final for this instance: nothing resets the state, so later calls stop here
        // too.
        if (LoginState == LoginState.BANNED)
        {
            Log.Error("You are banned!");
            return;
        }

        if (LoginState == LoginState.LOGGING_IN)
            Log.Error("Already logging in!");

        LoginState = LoginState.LOGGING_IN;
        LoginStartTime = Clock.UtcNow;
        // Stays false until OnInventoryResponseWithAction has applied a reply with an inventory,
        // so a login alone does not count as loaded.
        Data.HasLoadedFromBackend = false;
        OnBeginLogin?.Invoke();
        PlayFabLogin(ChooseProvider());
    }

    /// <summary>Logs in again behind the wait popup.</summary>
    public void ReLogin()
    {
        PopupManager.Current?.OpenPopup(PopupManager.WaitPopup);
        // Subscribed before the login starts, so that the refresh cannot be missed. The handler
        // removes itself when it runs, so later refreshes leave the popup alone.
        PlayFabEconomyManager.OnInventoryRefresh += OnReloaded;
        Log.Info("Playfab Re-login...");
        BeginLogin();

        static void OnReloaded()
        {
            Log.Info("Reload, relogin and init economy done!");
            PopupManager.Current?.ClosePopup(PopupManager.WaitPopup);
            PlayFabEconomyManager.OnInventoryRefresh -= OnReloaded;
        }
    }

    /// <summary>
    /// A platform without a social provider, or a player without a linked account, gets the device
    /// login.
    /// </summary>
    LoginIdentityProvider ChooseProvider() =>
        CurrentRuntimePlatform.SocialProvider is { } social && Data.IsSocialAccountLinked()
            ? social
            : CurrentRuntimePlatform.DeviceProvider;

    void PlayFabLogin(LoginIdentityProvider provider)
    {
        var onResult = new Action<LoginResult>(OnLogin).WrapWithTimer($"login_success_{provider}");
        var onError = new Action<AccountError>(OnLoginError).WrapWithTimer($"login_error_{provider}", useErrorLog: true);
        var request = new LoginRequest(provider) { InfoRequest = GetLoginMetadata() };

        // The social login has to wait for a server token, so its request is sent from the
        // callback. The device login goes out at once and may create the account, so a new player
        // needs no sign-up.
        if (provider == CurrentRuntimePlatform.SocialProvider)
        {
            var social = SocialLoginHelper.Instance;
            social.GetServerToken(token =>
                Accounts.Login(request with { Id = social.GetSocialId(), ServerAuthCode = token }, onResult, onError));
        }
        else
        {
            request = request with { Id = GetDeviceId(), CreateAccount = true, CustomTags = GetLoginTags() };
            if (provider != LoginIdentityProvider.Custom)
                request = request with { DeviceModel = Application.DeviceModel, OS = Application.OperatingSystem };

            Accounts.Login(request, onResult, onError);
        }

        Log.Info("Using login provider: " + provider);
    }

    void OnLogin(LoginResult result)
    {
        if (PrintRawLog)
            Log.Info("OnLogin result raw: " + result.WithoutCredentials().GetJsonString());

        LoginResult = result;
        LoginRefusal = null;
        // Everything below reads from Data, so the result must be stored first: the authentication
        // context for later account calls, the ban flag, and the names in the log.
        Data.SetData(result);
        Accounts.Context = Data.AuthenticationContext;
        Log.Info($"OnLogin() First login: {IsFirstLogin}, First session (launch): {IsFirstSession}");

        // The server can accept the login of a banned player, so success of the call alone does
        // not mean LOGGED_IN.
        LoginState = Data.AccountInfo.TitleInfo.IsBanned ? LoginState.BANNED : LoginState.LOGGED_IN;
        Log.Info($"OnLogin(...) LoginState: {LoginState} PlayfabId: {Data.GetPlayfabId()} Username: {Data.GetUsername()}");
        // Must come before the check below, because OnLoginSuccess sets EnableSocialLogin from the
        // server's settings and that check reads it.
        if (HasLoggedIn)
            OnLoginSuccess(result);
        else
            ShowBan();

        // The very first login tries to link a social account, and listeners hear of the login
        // only when that ends. If linking moves to another account, the callback is dropped and
        // the new login raises the event itself.
        if (HasLoggedIn && IsFirstLogin && IsFirstSession && SocialLoginHelper.Instance.EnableSocialLogin)
            EnableSocial(() => OnLoginResponse?.Invoke(LoginState));
        else
            OnLoginResponse?.Invoke(LoginState);

        // Cleared while linking may still be waiting for its answers, so that a login started by
        // it does not begin linking again.
        IsFirstLogin = false;
    }

    void OnLoginSuccess(LoginResult result)
    {
        if (PrintRawLog)
        {
            Log.Info("OnLoginSuccess: " + result.WithoutCredentials().GetJsonStringIndented());
            Log.Info("OnLoginProfile: " + Data.PlayerProfile.GetJsonStringIndented());
        }

        Log.Info($"Logged in: {Data.GetPlayfabId()} / {Data.GetUsername()}");
        SetOptions();
        Save();
    }

    /// <summary>
    /// Runs after each successful login. Missing settings fall back to the defaults of their types,
    /// and a request limit of 0 or less becomes 1.
    /// </summary>
    void SetOptions()
    {
        var http = SharedTitleData.GetHttpConfig() ?? new();
        Log.Info("Setting backend options to " + http.GetJsonString());
        MaxConcurrentRequests = Math.Max(1, http.MaxConcurrentRequests);

        var social = SharedTitleData.GetSocialConfig() ?? new();
        SocialLoginHelper.Instance.EnableSocialLogin = social.socialLoginEnabled;
        Log.Info("Set EnableSocialLogin to " + social.socialLoginEnabled);
        FirebaseHelper.Instance.EnablePushNotifications = social.pushNotificationsEnabled;
    }

    void ShowBan()
    {
        var text = Terms.Format("BAN_CONTENT", BanEnd);
        Log.Error("Banned: " + text);
        PopupManager.Current?.OpenInteractiveErrorPopup(Terms.Translate("BAN_TITLE"), text);
    }

    /// <summary>Why the last login failed, when the server answered it; null once a login has succeeded, or when none came back.</summary>
    public AccountErrorCode? LoginRefusal { get; private set; }

    void OnLoginError(AccountError error)
    {
        // Set before the retry is queued, since RetryLogin does nothing in any other state. If the
        // player starts a login during the delay, the state has changed and the queued retry drops
        // out.
        LoginState = LoginState.ERROR;
        LoginRefusal = error.Error;
        Log.Error($"Login error! Retries: {++loginErrorCount} PlayFabError: {error.GetJsonString()}");

        // These two codes mean that the server knows no account for the identity used, so the
        // stored link is dropped before the next attempt.
        if (error.Error is AccountErrorCode.AccountNotFound or AccountErrorCode.AccountNotLinked)
            ForgetSocialLink(error.Error);
        else if (loginErrorCount >= ErrorsBeforeDroppingSocial)
            Data.DisableSocialLogin = true;

        Log.Error($"Trying to login again in {RetryDelay}");
        AddActionWithDefaultDelay(RetryLogin);
    }

    void ForgetSocialLink(AccountErrorCode cause)
    {
        Log.Error($"Could not login with error: {cause}. Disabling social login...");
        if (!Data.IsSocialAccountLinked())
            Log.Error("LOGIN ERROR WITH NON SOCIAL. THIS SHOULD NEVER HAPPEN");

        Data.ClearSocial();
        Save();
    }

    void RetryLogin()
    {
        // The retry button may have got there first.
        if (LoginState != LoginState.ERROR)
            return;

        Log.Error("Retrying login after error...");
        BeginLogin();
    }
}
