/*
 * Takes every written message into a queue that any thread may fill, and moves it to the kept
 * entries on the main thread once a frame. Refresh then hands the list those that pass the level
 * filter and the search text, but only while the panel is open. Collecting goes on while it is
 * closed, so opening it shows what was logged before. A companion on the same node hears about new
 * entries and about the panel opening and closing.
 */
using System.Collections.Concurrent;

namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>Collects the log from the start, and shows it over the game at a key press.</summary>
public sealed class LogViewer : Component
{
    public const Key OpenKey = Key.F1;

    const int MostEntries = 2000;

    public required Node panel;
    public required LogList list;
    public required TextField search;
    public required Label userLabel;
    public required Label frameRateLabel;

    /// <summary>The pictures on the toolbar's buttons.</summary>
    public required IReadOnlyList<Widget> buttonIcons;

    /// <summary>Any thread may log, so messages wait here for the next frame.</summary>
    readonly ConcurrentQueue<LogEntry> arrived = [];

    readonly Queue<LogEntry> entries = [];
    readonly HashSet<LogLevel> hiddenLevels = [];

    ILogViewerCompanion? Companion => Get<ILogViewerCompanion>();

    /// <summary>
    /// The filter runs anew at each use, with the search text of that moment. An empty search
    /// matches every message.
    /// </summary>
    IEnumerable<LogEntry> Shown => entries.Where(entry =>
        !hiddenLevels.Contains(entry.Level) && entry.Message.Contains(search.Text, StringComparison.OrdinalIgnoreCase));

    public void SetButtonSize(float size)
    {
        foreach (var icon in buttonIcons)
            icon.Sized(size);
    }

    public void Toggle()
    {
        panel.Active = !panel.Active;
        // The panel's state must change first, because Refresh does nothing while it is closed.
        Refresh();
        if (panel.Active)
            Companion?.OnShowReporter();
        else
            Companion?.OnHideReporter();
    }

    /// <returns>Whether messages of that level are now shown.</returns>
    public bool ToggleLevel(LogLevel level)
    {
        // Remove returns false if the level wasn't hidden, and then it is hidden now.
        if (!hiddenLevels.Remove(level))
            hiddenLevels.Add(level);

        Refresh();
        return !hiddenLevels.Contains(level);
    }

    /// <summary>The player's name goes first, so that a shared log tells whose it is.</summary>
    public void Copy() => Application.Platform.Clipboard = string.Join('\n', [userLabel.Text, .. Shown.Select(entry => $"{entry}")]);

    public void Clear()
    {
        entries.Clear();
        Refresh();
    }

    protected override void OnWake()
    {
        Log.Written += Collect;
        search.Changed += _ => Refresh();
    }

    protected override void OnStart() => Companion?.OnPreStart();

    protected override void OnUpdate()
    {
        if (!arrived.IsEmpty)
            TakeArrived();
        if (Keyboard.WasPressed(OpenKey))
            Toggle();
        if (panel.Active && PerformanceManager.Current is { } meter)
            frameRateLabel.Text = Terms.Format("LOG_FRAME_RATE", MathF.Round(meter.AverageFPS), MathF.Round(meter.FPS_1PercentLow));
    }

    /// <summary>
    /// Log outlives this component and would go on filling its queue.
    /// </summary>
    protected override void OnDestroy() => Log.Written -= Collect;

    /// <summary>
    /// This runs on the thread that logs, so it may touch only the concurrent queue, not the
    /// entries or the interface.
    /// </summary>
    void Collect(LogLevel level, string message) => arrived.Enqueue(new LogEntry(Clock.UtcNow, level, message));

    void TakeArrived()
    {
        while (arrived.TryDequeue(out var entry))
        {
            entries.Enqueue(entry);
            Companion?.OnLog(entry);
        }

        // The oldest go first: with 2003 entries, three are dropped. The companion has heard of
        // them all the same.
        while (entries.Count > MostEntries)
            entries.Dequeue();

        // One refresh serves the whole batch, since each one filters all entries and lays out the
        // list.
        Refresh();
    }

    void Refresh()
    {
        // The list gets a copy, so entries added or dropped later don't change what it is showing.
        if (panel.Active)
            list.Show([.. Shown]);
    }
}
