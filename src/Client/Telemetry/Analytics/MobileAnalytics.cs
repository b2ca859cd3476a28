namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>The sink of usage events. It takes only numbers and strings, and nothing that it is given leaves the machine.</summary>
public static class MobileAnalytics
{
    public const string FileName = "analytics.jsonl";

    static readonly EventFile Sink = new(FileName);

    public static void LogEvent(string name, Dictionary<string, object?> parameters) =>
        Sink.Append(new { time = Clock.UtcNow, name, parameters });

    /// <summary>Waits until every event logged so far is in the file.</summary>
    public static void Flush() => EventFile.Flush();

    public static void SetUserProperty(string property, string? value) => Sink.Append(new { time = Clock.UtcNow, property, value });
}
