namespace Ringfall.Client.Backend.Login;

/// <summary>Signs in to the platform's game service, and switches the account's link to it on and off.</summary>
public sealed class SocialLoginHelper : MonoSingleton<SocialLoginHelper>
{
    public IGameService Service = new NoGameService();
    public bool DebugLogEnabled;

    /// <summary>Replaced by the title data's switch at each login.</summary>
    public bool EnableSocialLogin = true;

    public bool forceRefreshToken = true;

    bool isLoggingIn;
    string? serverToken;

    /// <summary>A desktop has no game service, and so nothing to link the account to.</summary>
    public bool HasGameService => Service is not NoGameService;

    public string GetSocialId() => Service.PlayerId;

    public void Login(Action<bool> callback)
    {
        Log.Info("Begin social login!");
        if (!EnableSocialLogin)
        {
            Log.Error("Social login is disabled!");
            callback(false);
        }
        else if (Service.IsSignedIn)
        {
            callback(true);
        }
        else if (isLoggingIn)
        {
            Log.Error("Already logging in to social!");
            callback(false);
        }
        else
        {
            isLoggingIn = true;
            Service.SignIn(isSignedIn =>
            {
                isLoggingIn = false;
                callback(isSignedIn);
            });
        }
    }

    /// <param name="callback">Gets null on failure.</param>
    public void GetServerToken(Action<string?> callback)
    {
        if (!forceRefreshToken && serverToken is not null)
        {
            Log.Info("Use session cached social login token");
            callback(serverToken);
            return;
        }

        Login(isSignedIn =>
        {
            if (isSignedIn)
                RequestToken(callback);
            else
                callback(null);
        });
    }

    /// <summary>Links or unlinks. A flow that ends without a new login calls back once more at the next one.</summary>
    public void OnSocialButton(Action? callback)
    {
        if (!EnableSocialLogin)
        {
            Log.Error("Social login disabled...");
            callback?.Invoke();
            return;
        }

        var backend = PlayFabHelper.Instance;
        var isLinked = backend.Data.IsSocialAccountLinked();
        Log.Info("OnSocialButton, IsSocialACcountLinked: " + isLinked);
        PlayFabHelper.OnLoginResponse += OnNextLogin;
        if (isLinked)
            backend.DisableSocial();
        else
            backend.EnableSocial(callback);

        void OnNextLogin(LoginState state)
        {
            PlayFabHelper.OnLoginResponse -= OnNextLogin;
            if (state == LoginState.LOGGED_IN)
                callback?.Invoke();
        }
    }

    protected override void OnAwake()
    {
        Log.Info("GooglePlayHelper Init!");
        Service.Activate(DebugLogEnabled);
    }

    void RequestToken(Action<string?> callback)
    {
        Log.Info("Requesting social login token...");
        Service.RequestServerToken(forceRefreshToken, token =>
        {
            if (string.IsNullOrEmpty(token))
            {
                forceRefreshToken = true;
                Log.Error("Invalid token from GooglePlayGames.PlayGamesPlatform.Instance.RequestServerSideAccess!! (empty or null)");
                callback(null);
            }
            else
            {
                callback(serverToken = token);
            }
        });
    }
}
