namespace Ringfall.Client.Telemetry.Tools.Mockups.Playing;

/// <summary>Lets a designer's aid be there while the level is edited, and gone when it is played, or the other way round.</summary>
public sealed class MockupObjectUtility : Component
{
    public string comment = "En kommentoi";
    public StartupState startupState;

    public enum StartupState
    {
        DisableOnStartup,
        EnableOnStartup,
        HideOnStartup,
        ShowOnStartup,
    }

    protected override void OnStart()
    {
        if (startupState == StartupState.DisableOnStartup)
            Node.Active = false;
        else if (startupState != StartupState.EnableOnStartup)
            Get<MeshRenderer>()?.Enabled = startupState == StartupState.ShowOnStartup;
    }
}
