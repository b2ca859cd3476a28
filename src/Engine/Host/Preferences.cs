using System.Globalization;
using System.Text.Json;

namespace Ringfall.Engine.Host;

/// <summary>Small values by key, kept in the profile. They reach the disk at <see cref="Flush"/>, and when the game ends.</summary>
public static class Preferences
{
    static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    static Dictionary<string, string> values = [];
    static string? path;
    static bool hasUnsavedChanges;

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

    public static void Flush()
    {
        if (path is null || !hasUnsavedChanges)
            return;

        try
        {
            PrivateFile.Replace(path, JsonSerializer.Serialize(values, Format));
            hasUnsavedChanges = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the preferences: {e.Message}");
        }
    }

    internal static void Open(string file)
    {
        path = file;
        values = [];
        hasUnsavedChanges = false;
        if (!File.Exists(file))
            return;

        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
        }
        catch (JsonException e)
        {
            var aside = $"{file}.corrupt-{Clock.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(file, aside, overwrite: true);
            Log.Error($"The preferences could not be read ({e.Message}) and were set aside as {aside}.");
        }
    }

    internal static void Close()
    {
        Flush();
        path = null;
    }
}
