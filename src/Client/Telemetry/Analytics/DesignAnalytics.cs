namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>The sink of a few milestones, named like "ECONOMY:INIT:BEGIN". Nothing that it is given leaves the machine.</summary>
public static class DesignAnalytics
{
    public const string FileName = "design-events.jsonl";

    static readonly EventFile Sink = new(FileName);

    static string? build;
    static string? user;

    /// <summary>Labels the events from now on; earlier ones are kept without a label.</summary>
    public static void Initialize(string buildLabel, string userId) => (build, user) = (buildLabel, userId);

    public static void NewDesignEvent(string name, Dictionary<string, object?>? fields = null) =>
        Sink.Append(new { time = Clock.UtcNow, name, build, user, fields });
}
