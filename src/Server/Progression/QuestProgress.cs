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

    public static UserQuestData Count(PlayerCall call, Upload upload)
    {
        Refusal.Unless(upload.Events.Count <= BackendAnalyticsRequest.MaxEvents, "Too many events at once.");

        var counted = call.Account.CountedEvents;
        Dictionary<string, int> twins = [];
        foreach (var happening in upload.Events.Select(TryRead).OfType<BackendAnalyticsEvent>().OrderBy(e => e.Timestamp))
        {
            var advanced = Advanced(call, happening);
            if (advanced.Count == 0)
                continue;

            var fingerprint = Fingerprint(happening, twins);
            if (counted.Contains(fingerprint))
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

    static List<(UserActiveQuestData Quest, int Step)> Advanced(PlayerCall call, BackendAnalyticsEvent happening) =>
    [
        .. from active in call.Account.Quests.ActiveQuests
           let definition = call.Rules.Quests.GetValueOrDefault(active.Key)
           where !active.Value.IsFinished()
               && definition?.conditions is { } conditions
               && conditions.Concat(active.Value.Conditions).All(condition => Meets(happening, condition.Key, condition.Value))
           select (active.Value, Step(definition, happening)),
    ];

    static bool Meets(BackendAnalyticsEvent happening, string key, object? wanted)
    {
        var actual = key == EventCondition ? happening.Name : happening.Meta.GetValueOrDefault(key);
        return wanted is Dictionary<string, object?> range
            ? actual is int value && range.GetValueOrDefault("max") is int max && value <= max
            : Equals(actual, wanted);
    }

    static int Step(QuestDefinition definition, BackendAnalyticsEvent happening) =>
        definition.conditionValueParameter is { } key ? Math.Max(0, happening.Meta.GetValueOrDefault(key) as int? ?? 0) : 1;

    /// <summary>Events have no id. Equal ones in a batch, such as two kills by one grenade, are told apart by their order.</summary>
    static long Fingerprint(BackendAnalyticsEvent happening, Dictionary<string, int> twins)
    {
        var text = BackendJson.Serialize(happening);
        var order = twins[text] = twins.GetValueOrDefault(text) + 1;
        return BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(text + order)));
    }

    /// <summary>A <see cref="BackendAnalyticsRequest"/> whose events are still unread.</summary>
    public sealed record Upload(List<JsonElement> Events);
}
