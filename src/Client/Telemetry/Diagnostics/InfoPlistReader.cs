namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>Reads the settings that a phone's package carries. A desktop build has none.</summary>
public static class InfoPlistReader
{
    public static string GetInfoPlistValue(string key) => $"Editor Stub - Value for '{key}' not available";
}
