/*
 * Fits the log viewer's buttons to the screen before use, and puts the player's name on its label
 * after a successful login. Copy puts that label above the copied log.
 */
namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>Tells the log viewer beside it who is playing.</summary>
public sealed class ReporterMessageReceiver : Component, ILogViewerCompanion
{
    const int WideScreen = 1000;

    LogViewer reporter => field ??= Require<LogViewer>();

    public void OnPreStart()
    {
        // The width is read once at the start, so a later change of the window's size leaves the
        // buttons as they are.
        reporter.SetButtonSize(Screen.Width >= WideScreen ? 48 : 32);
        reporter.userLabel.Text = "Put user date here like his account to know which user is playing on this device";
    }

    protected override void OnStart() => PlayFabHelper.OnLoginResponse += OnLogin;

    protected override void OnDestroy() => PlayFabHelper.OnLoginResponse -= OnLogin;

    void OnLogin(LoginState state)
    {
        if (state != LoginState.LOGGED_IN)
            return;

        var (name, id) = (PlayFabHelper.Instance.Data.GetUsername(), PlayFabHelper.Instance.Data.GetPlayfabId());
        // An id that equals the name isn't repeated.
        reporter.userLabel.Text = name == id ? $"{name}" : $"{name} ({id})";
    }
}
