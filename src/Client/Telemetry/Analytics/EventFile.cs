namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>A file in the profile with one line of JSON per event. When full it is renamed ".old", and a new one starts.</summary>
/// <remarks>
/// Lines are written on another thread, one after another in the order they were given, since opening and growing a file on the main
/// thread stalled the frame of a kill or a pickup now and then.
/// </remarks>
sealed class EventFile(string name)
{
    const long MaxBytes = 1 << 20;

    static readonly Lock Gate = new();
    static Task writing = Task.CompletedTask;

    static EventFile() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();

    public string Path => System.IO.Path.Combine(Application.ProfileFolder, name);

    /// <summary>Turns the entry into its line at once, and leaves the line to be written.</summary>
    public void Append(object entry)
    {
        var (path, line) = (Path, entry.GetJsonString() + "\n");
        lock (Gate)
            writing = writing.ContinueWith(_ => Write(path, line), TaskScheduler.Default);
    }

    /// <summary>Waits until every line given so far is in its file.</summary>
    public static void Flush()
    {
        Task pending;
        lock (Gate)
            pending = writing;
        pending.Wait();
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
