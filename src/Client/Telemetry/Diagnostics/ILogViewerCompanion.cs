namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>A component beside the <see cref="LogViewer"/> that wants to hear what it does.</summary>
public interface ILogViewerCompanion
{
    void OnPreStart();

    void OnShowReporter()
    {
    }

    void OnHideReporter()
    {
    }

    void OnLog(LogEntry entry)
    {
    }
}
