using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Ringfall.Server.Http;

namespace Ringfall.Server.Progression;

/// <summary>Counts uploaded analytics events toward the player's quests.</summary>
static class QuestProgress
{
    const string EventCondition = "event";
    const int RememberedEvents = 2 * BackendAnalyticsRequest.MaxEvents;

    /// <summary>
    /// Reads the batch at once, and tells its events apart, so that the database's one thread only matches them to the quests: reading
    /// a full batch there, and matching each event to the quests afresh, cost that thread half a megabyte of garbage.
    /// </summary>
    public static Func<PlayerCall, object?> Counting(Upload upload)
    {
        Refusal.Unless(upload.Events.Count <= BackendAnalyticsRequest.MaxEvents, "Too many events at once.");

        Dictionary<string, int> twins = [];
        var batch = upload.Events.Select(TryRead).OfType<BackendAnalyticsEvent>().OrderBy(e => e.Timestamp)
            .Select(happening => (Event: happening, Fingerprint: Fingerprint(happening, twins)))
            .ToList();
        return call => Count(call, batch);
    }

    static UserQuestData Count(PlayerCall call, List<(BackendAnalyticsEvent Event, long Fingerprint)> batch)
    {
        var counted = call.Account.CountedEvents;
        var quests = Conditioned(call);
        List<(UserActiveQuestData Quest, int Step)> advanced = [];
        foreach (var (happening, fingerprint) in batch)
        {
            advanced.Clear();
            foreach (var (quest, definition, conditions) in quests)
            {
                if (!quest.IsFinished() && MeetsAll(happening, conditions))
                    advanced.Add((quest, Step(definition, happening)));
            }

            if (advanced.Count == 0 || counted.Contains(fingerprint))
                continue;

            counted.Add(fingerprint);
            foreach (var (quest, step) in advanced)
                quest.Progress += Math.Min(step, quest.RequiredProgress - quest.Progress);
        }

        counted.RemoveRange(0, Math.Max(0, counted.Count - RememberedEvents));
        return call.Account.Quests;
    }

    /// <summary>A bad event is skipped: refusing its batch would have the client send it again for ever.</summary>
    static BackendAnalyticsEvent? TryRead(JsonElement json)
    {
        try
        {
            return json.Deserialize<BackendAnalyticsEvent>(RequestBody.Strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The player's quests that events advance, each with every condition that an event must meet: its kind's, its own.</summary>
    static List<(UserActiveQuestData Quest, QuestDefinition Definition, KeyValuePair<string, object?>[] Conditions)> Conditioned(
        PlayerCall call) =>
    [
        .. from active in call.Account.Quests.ActiveQuests
           let definition = call.Rules.Quests.GetValueOrDefault(active.Key)
           where definition?.conditions is not null
           select (active.Value, definition, (definition.conditions ?? []).Concat(active.Value.Conditions).ToArray()),
    ];

    static bool MeetsAll(BackendAnalyticsEvent happening, KeyValuePair<string, object?>[] conditions)
    {
        foreach (var (key, wanted) in conditions)
        {
            if (!Meets(happening, key, wanted))
                return false;
        }

        return true;
    }

    static bool Meets(BackendAnalyticsEvent happening, string key, object? wanted)
    {
        var actual = key == EventCondition ? happening.Name : happening.Meta.GetValueOrDefault(key);
        return wanted is Dictionary<string, object?> range
            ? actual is int value && range.GetValueOrDefault("max") is int max && value <= max
            : Equals(actual, wanted);
    }

    static int Step(QuestDefinition definition, BackendAnalyticsEvent happening) =>
        definition.conditionValueParameter is { } key ? Math.Max(0, happening.Meta.GetValueOrDefault(key) as int? ?? 0) : 1;

    /// <summary>
    /// Events have no id. Equal ones in a batch, such as two kills by one grenade, are told apart by their order. Those that advance a
    /// quest come first among equals, as an event that advances none would advance none later in its batch either.
    /// </summary>
    static long Fingerprint(BackendAnalyticsEvent happening, Dictionary<string, int> twins)
    {
        var text = BackendJson.Serialize(happening);
        var order = twins[text] = twins.GetValueOrDefault(text) + 1;
        return BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(text + order)));
    }

    /// <summary>A <see cref="BackendAnalyticsRequest"/> whose events are still unread.</summary>
    public sealed record Upload(List<JsonElement> Events);
}
