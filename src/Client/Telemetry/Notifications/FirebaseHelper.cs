/*
 * Gets a push token from the service and registers it with the backend once the player has logged
 * in. OnAwake subscribes and calls InitCore, which checks the dependencies and asks for a token.
 * The token and the login may arrive in either order, so OnToken and OnLogin both store what they
 * got and call InitPush, which goes on to RegisterForPush only when nothing is missing. The fields
 * hold this progress between callbacks.
 */
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>Starts the push service, passes its messages on, and gives the backend its token once the player has logged in.</summary>
public sealed class FirebaseHelper : MonoSingleton<FirebaseHelper>
{
    public required IPushService Service;

    /// <summary>The token is asked for only if this is on at the start. Each login then sets it from the title data.</summary>
    public bool EnablePushNotifications = true;

    /// <summary>
    /// Null until the dependency check succeeds, so it doubles as the mark that InitCore is done.
    /// </summary>
    string? app;
    LoginState loginState;
    string token = "";
    bool registered;
    /// <summary>
    /// True from the sending of a request until one of its two callbacks, so that a second attempt
    /// in between is turned away.
    /// </summary>
    bool registering;

    public static event Action<PushMessage>? OnMessageReceived;

    /// <summary>
    /// The callback gets true if the service is up, also when it was up before, and false if
    /// something stands in the way. After a failure app is still null, so a later call checks
    /// again.
    /// </summary>
    public void InitCore(Action<bool>? callback)
    {
        if (app is not null)
        {
            Log.Error("Firebase already inited!");
            callback?.Invoke(true);
            return;
        }

        Service.CheckDependencies(obstacle =>
        {
            if (obstacle is not null)
            {
                Log.Error("Could not resolve all Firebase dependencies: " + obstacle);
                callback?.Invoke(false);
                return;
            }

            // Must come before the token request, because InitPush gives up while app is null.
            app = Service.AppName;
            JoinExperiment();
            Log.Info("Firebase Init SUCCESS: " + app);
            callback?.Invoke(true);
            if (EnablePushNotifications)
                Service.RequestToken(OnToken);
        });
    }

    /// <summary>
    /// The callback gets true only if the device is registered. The order of the checks matters:
    /// with notifications disabled the answer is false even if a registration went through before.
    /// The login is not checked here but in InitPush.
    /// </summary>
    public void RegisterForPush(Action<bool>? callback)
    {
        var platform = PlayFabHelper.Instance.CurrentRuntimePlatform;
        Log.Info($"Registering push notifications on platform {platform} ...");
        if (!EnablePushNotifications)
            Answer(false, "Push notifications disabled in config");
        else if (token == "")
            Answer(false, "Push notification register failed, invalid token ...");
        else if (registering)
            Answer(false, "Already registering push notifications...");
        else if (registered)
            Answer(true, "Already registered for push notificaitons!");
        else
            Register(platform, callback);

        void Answer(bool isRegistered, string reason)
        {
            Log.Error(reason);
            callback?.Invoke(isRegistered);
        }
    }

    protected override void OnAwake()
    {
        // Both subscriptions come before InitCore, so nothing that its start sets off can be
        // missed.
        Service.MessageReceived += OnMessage;
        PlayFabHelper.OnLoginResponse += OnLogin;
        InitCore(callback: null);
    }

    protected override void OnDestroy()
    {
        Service.MessageReceived -= OnMessage;
        PlayFabHelper.OnLoginResponse -= OnLogin;
    }

    static void JoinExperiment()
    {
        if (AnalyticsManager.RunningExperiment is not { } experiment)
            return;

        Log.Error("firebase experiment group: " + experiment.Group);
        MobileAnalytics.SetUserProperty("experiment_group", Application.Version + experiment.Group);
    }

    static void OnMessage(PushMessage message)
    {
        Log.Info($"Push notifications message received from {message.From}. Message: {message.Data.GetJsonString()}");
        OnMessageReceived?.Invoke(message);
    }

    /// <summary>
    /// An empty token is dropped and does not replace one received earlier.
    /// </summary>
    void OnToken(string received)
    {
        if (received == "")
        {
            Log.Error("PUSH NOTIFICATION TOKEN: Got empty token...");
            return;
        }

        token = received;
        Log.Info("InitPush try after token...");
        InitPush();
    }

    void OnLogin(LoginState state)
    {
        // Stored for every state and not just for success, since InitPush reads it when a token
        // arrives later.
        loginState = state;
        if (state != LoginState.LOGGED_IN)
            return;

        Log.Info("InitPush try after login...");
        InitPush();
    }

    /// <summary>
    /// Whichever of token and login comes first finds the other missing, logs that and stops; the
    /// second one gets through. Nothing retries on a timer, so another attempt needs a new token, a
    /// new login or a direct call of RegisterForPush.
    /// </summary>
    void InitPush()
    {
        if (registered)
            return;

        if (app is null)
            Log.Error("InitPush Firebase not initialized...");
        else if (loginState != LoginState.LOGGED_IN)
            Log.Error("InitPush not yet logged in...");
        else if (token == "")
            Log.Error("InitPush invalid token...");
        else if (!EnablePushNotifications)
            Log.Error("Push notifications disabled in config...");
        else
            RegisterForPush(callback: null);
    }

    void Register(RuntimePlatform platform, Action<bool>? callback)
    {
        if (platform is not (RuntimePlatform.Android or RuntimePlatform.IPhone))
        {
            Log.Info("Skip push notification registration for platform " + platform);
            callback?.Invoke(false);
            return;
        }

        var target = platform == RuntimePlatform.Android ? PushPlatform.Android : PushPlatform.IOS;
        // Set before the call: if a callback ran within it, setting this afterwards would leave it
        // true and block later attempts.
        registering = true;
        PlayFabHelper.Instance.Accounts.RegisterForPush(new PushRegistration(target, token), OnRegistered, OnRefused);

        void OnRegistered()
        {
            (registering, registered) = (false, true);
            Log.Info($"Playfab {target.ToString().ToLowerInvariant()} push notification registration success!");
            callback?.Invoke(true);
        }

        void OnRefused(AccountError error)
        {
            // Only this flag is cleared, so the next login may try again with the same token.
            registering = false;
            Log.Error(error.Report());
            callback?.Invoke(false);
        }
    }
}
