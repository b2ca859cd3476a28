namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>A file in the profile with one line of JSON per event. When full it is renamed ".old", and a new one starts.</summary>
sealed class EventFile(string name)
{
    const long MaxBytes = 1 << 20;

    public string Path => System.IO.Path.Combine(Application.ProfileFolder, name);

    public void Append(object entry)
    {
        try
        {
            if (new FileInfo(Path) is { Exists: true, Length: > MaxBytes })
                File.Move(Path, Path + ".old", overwrite: true);

            File.AppendAllText(Path, entry.GetJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {e.Message}");
        }
    }
}
