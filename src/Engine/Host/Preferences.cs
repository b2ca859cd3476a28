using System.Globalization;
using System.Text.Json;

namespace Ringfall.Engine.Host;

/// <summary>
/// Small values by key, kept in the profile. They reach the disk after <see cref="Flush"/>, on a thread of their own, and at the
/// latest when the game ends.
/// </summary>
public static class Preferences
{
    static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    static Dictionary<string, string> values = [];
    static string? path;
    static bool hasUnsavedChanges;

    /// <summary>The last write handed to the thread pool; each waits for the one before, so the newest values land last.</summary>
    static Task writing = Task.CompletedTask;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        hasUnsavedChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => hasUnsavedChanges |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        hasUnsavedChanges = true;
    }

    /// <summary>
    /// Writes the values as they stand. Writing waits for the disk, which on a busy machine took a rendered frame 5 to 30 ms, so it
    /// happens on another thread.
    /// </summary>
    /// <returns>Done when they are on the disk, or the write has failed and been logged.</returns>
    public static Task Flush()
    {
        if (path is not { } file || !hasUnsavedChanges)
            return writing;

        hasUnsavedChanges = false;
        var snapshot = new Dictionary<string, string>(values);
        return writing = writing.ContinueWith(_ => Write(file, snapshot), TaskScheduler.Default);
    }

    internal static void Open(string file)
    {
        writing.Wait();
        path = file;
        values = [];
        hasUnsavedChanges = false;
        if (!File.Exists(file))
            return;

        try
        {
            values = Read(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file)) ?? [], file);
        }
        catch (JsonException e)
        {
            var aside = $"{file}.corrupt-{Clock.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(file, aside, overwrite: true);
            Log.Error($"The preferences could not be read ({e.Message}) and were set aside as {aside}.");
        }
    }

    /// <summary>
    /// Values are kept as text, but one set by hand may be a number, which reads as its digits. A value that is neither is left out
    /// alone, and logged with its key, so that the rest of the profile stays.
    /// </summary>
    static Dictionary<string, string> Read(Dictionary<string, JsonElement> stored, string file)
    {
        Dictionary<string, string> read = [];
        foreach (var (key, value) in stored)
        {
            if (value.ValueKind is JsonValueKind.String)
                read[key] = value.GetString()!;
            else if (value.ValueKind is JsonValueKind.Number)
                read[key] = value.GetRawText();
            else
                Log.Error($"The preference {key} in {file} is {value.GetRawText()}, which is not a text or a number, and is left out.");
        }

        return read;
    }

    internal static void Close()
    {
        Flush().Wait();
        path = null;
    }

    static void Write(string file, Dictionary<string, string> snapshot)
    {
        try
        {
            PrivateFile.Replace(file, JsonSerializer.Serialize(snapshot, Format));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the preferences: {e.Message}");

            // Tried again at the next flush.
            hasUnsavedChanges = true;
        }
    }
}
