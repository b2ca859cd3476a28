using System.Text.Json;

namespace Ringfall.Server.Http;

/// <summary>Pairs a rule with its input. The input is read at once, so that the database's one thread does not have to.</summary>
static class Handlers
{
    public static Func<PlayerCall, object?> Answer<T>(JsonElement input, Func<PlayerCall, T, object?> rule)
    {
        var request = input.As<T>();
        return call => rule(call, request);
    }

    /// <summary>For a rule that takes no input: what is sent must still have the form of one.</summary>
    public static Func<PlayerCall, object?> Answer(JsonElement input, Func<PlayerCall, object?> rule) =>
        Answer<AppVersionRequest>(input, (call, _) => rule(call));

    /// <summary>For a rule that has nothing to say; the client gets an empty object.</summary>
    public static Func<PlayerCall, object?> Do<T>(JsonElement input, Action<PlayerCall, T> rule) => Answer<T>(input, (call, request) =>
    {
        rule(call, request);
        return null;
    });
}
