using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Menus.Stage;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.Client.Backend.Login;

/// <summary>
/// The first screen: logs in, says how that is going, and moves on once the economy has arrived and the stage behind the next screen
/// is set, so that the next screen is whole from its first frame.
/// </summary>
public sealed class LoginViewController : Component
{
    const float SecondsPerDot = 1;
    const int MostDots = 3;

    public required MenuLink tutorialLink;
    public required MenuLink playLink;

    /// <summary>Shown only while there is something to try again.</summary>
    public required Button loginButton;

    public required Label statusText;
    public bool AutoLogin = true;

    bool _isReady;
    bool isUnreachable;

    /// <summary>What the status says of the last failed login, so that it is written once and again only when it changes.</summary>
    string? shownErrorTerm;

    float timer = SecondsPerDot;

    /// <summary>Where the login leads, while the stage is being set for it.</summary>
    MenuLink? next;

    int stageSetFrame = -1;

    static PlayFabHelper Backend => PlayFabHelper.Instance;

    public void OnLoginButton()
    {
        (isUnreachable, shownErrorTerm) = (false, null);
        statusText.Text = Terms.Translate("LOGIN_LOGGING_IN");
        Backend.BeginLogin();
    }

    protected override void OnEnable()
    {
        if (Backend.Data.HasLoadedFromBackend)
        {
            Log.Info("Inventory already fetched (logged in) but LoginViewController was not active. Going to main menu view immediately.");
            OnInventoryRefresh();
            return;
        }

        PlayFabHelper.OnLoginResponse += OnLogin;
        PlayFabEconomyManager.OnInventoryRefresh += OnInventoryRefresh;
    }

    protected override void OnStart()
    {
        loginButton.ClearListeners();
        loginButton.Clicked += OnLoginButton;
        if (AutoLogin && !_isReady)
            OnLoginButton();
    }

    protected override void OnUpdate()
    {
        if (Backend.LoginState == LoginState.ERROR && ErrorTerm() is var term && term != shownErrorTerm)
        {
            isUnreachable = true;
            shownErrorTerm = term;
            statusText.Text = Terms.Translate(term);
        }

        loginButton.Node.Active = isUnreachable || Backend.LoginState == LoginState.NONE;
        if (Backend.LoginState != LoginState.BANNED)
            AnimateDots();
        if (next is not null)
            LeaveOnceStageIsSet(next);
    }

    protected override void OnDisable()
    {
        PlayFabHelper.OnLoginResponse -= OnLogin;
        PlayFabEconomyManager.OnInventoryRefresh -= OnInventoryRefresh;
    }

    /// <summary>A server that answers, but holds logins back for a while, is not unreachable; the game tries again on its own either way.
    /// </summary>
    static string ErrorTerm() => Backend.LoginRefusal == AccountErrorCode.TooManyRequests ? "LOGIN_TOO_OFTEN" : "LOGIN_UNREACHABLE";

    void OnLogin(LoginState state)
    {
        (isUnreachable, shownErrorTerm) = (false, null);
        statusText.Text = state switch
        {
            LoginState.LOGGED_IN => Terms.Translate("LOGIN_LOADING_ITEMS"),
            LoginState.BANNED => Terms.Format("LOGIN_BANNED", Backend.BanEnd),
            _ => Terms.Translate("LOGIN_FAILED"),
        };
    }

    void OnInventoryRefresh()
    {
        if (Backend.Data.HasLoadedFromBackend && Backend.HasLoggedIn && !_isReady)
            OnReady();
    }

    void OnReady()
    {
        _isReady = true;
        var link = TutorialLocalConfig.Current.Mode switch
        {
            TutorialMode.ForceEnabled => tutorialLink,
            TutorialMode.ForceDisabled => playLink,
            _ => MatchmakingManager.IsFirstMatchComplete ? playLink : tutorialLink,
        };
        if (link == playLink)
            TutorialGameManager.Current?.Clear();

        next = link;
        BackgroundRenderingController.Current?.OnStateChanged(link.menuState);
        LeaveOnceStageIsSet(link);
    }

    /// <summary>
    /// The stage takes the next screen's view and dresses its character out of sight, behind this screen and its turning ring. The
    /// next screen comes once a frame has been drawn with the stage set, so that what that frame built is not paid for in its slide.
    /// </summary>
    void LeaveOnceStageIsSet(MenuLink link)
    {
        // A menu without a stage has nothing to wait for.
        if (BackgroundRenderingController.Current is { } stage)
        {
            if (!stage.IsSet)
            {
                stageSetFrame = -1;
                return;
            }

            if (stageSetFrame < 0)
                stageSetFrame = Clock.Frame;
            if (Clock.Frame == stageSetFrame)
                return;
        }

        next = null;
        link.ActivateLink();
    }

    void AnimateDots()
    {
        timer -= Clock.Delta;
        if (timer > 0)
            return;

        timer = SecondsPerDot;
        var pieces = statusText.Text.Split('.');
        statusText.Text = pieces[0] + new string('.', pieces.Length % (MostDots + 1));
    }
}
