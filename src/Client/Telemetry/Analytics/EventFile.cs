namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>A file in the profile with one line of JSON per event. When full it is renamed ".old", and a new one starts.</summary>
/// <remarks>
/// Lines are written on another thread, one after another in the order they were given, since opening and growing a file on the main
/// thread stalled the frame of a kill or a pickup now and then. The process waits for them as it exits, but only while some are
/// pending: a handler left on the process for good would keep this game's code loaded after it has stopped.
/// </remarks>
sealed class EventFile(string name)
{
    const long MaxBytes = 1 << 20;

    static readonly Lock Gate = new();
    static readonly EventHandler FlushAtExit = (_, _) => Flush();
    static Task writing = Task.CompletedTask;
    static bool isAwaitedAtExit;

    public string Path => System.IO.Path.Combine(Application.ProfileFolder, name);

    /// <summary>Turns the entry into its line at once, and leaves the line to be written.</summary>
    public void Append(object entry)
    {
        var (path, line) = (Path, entry.GetJsonString() + "\n");
        lock (Gate)
        {
            if (!isAwaitedAtExit)
                AppDomain.CurrentDomain.ProcessExit += FlushAtExit;

            isAwaitedAtExit = true;

            Task? written = null;
            written = writing = writing.ContinueWith(_ =>
            {
                Write(path, line);
                LetGoIfLast(written);
            }, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every line given so far is in its file.</summary>
    public static void Flush()
    {
        Task pending;
        lock (Gate)
            pending = writing;
        pending.Wait();
    }

    /// <summary>Once the last line given is written, the process has nothing to wait for.</summary>
    static void LetGoIfLast(Task? written)
    {
        // Appending took the gate before it made the task, and holds it until the task is known.
        lock (Gate)
        {
            if (written != writing)
                return;

            AppDomain.CurrentDomain.ProcessExit -= FlushAtExit;
            isAwaitedAtExit = false;
        }
    }

    void Write(string path, string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                File.Move(path, path + ".old", overwrite: true);

            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {e.Message}");
        }
    }
}
