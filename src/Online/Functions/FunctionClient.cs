using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Settings;

namespace Ringfall.Online.Functions;

/// <summary>The wire form of the game's own API: builds a call's URL, headers and hashed envelope, and sends it.</summary>
/// <remarks>
/// A device id is the account's only secret, and URLs end up in the logs of every proxy on the way. So the URL and the hash name a
/// device by its alias alone; the session ticket in the headers says who is calling.
/// </remarks>
public sealed class FunctionClient(HttpClient http, Uri baseUrl, BackendSettings settings, TimeProvider time)
{
    const string Json = "application/json";
    const int MaxReplyLength = 32 << 20;
    const int AliasBytes = 12;

    /// <summary>Tells one device's calls apart from another's, and cannot be turned back into the id that logs in.</summary>
    public static string DeviceAlias(string deviceId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("ringfall-device-alias:" + deviceId)).AsSpan(0, AliasBytes));

    public FunctionRequest Prepare(string name, object input, FunctionCaller caller, object? analyticsMeta = null, bool compress = true)
    {
        var envelope = new ServerCloudScriptContext<object>
        {
            FunctionName = name,
            FunctionArgument = new(HashHelper.CreateHashObject(HashInputs(name, input, caller), settings.RequestHash), input),
        };
        var body = BackendJson.SerializeToUtf8(envelope);
        return new FunctionRequest(Url(name, caller), Headers(caller, analyticsMeta), body, compress);
    }

    /// <param name="onCompressed">Told the body's compressed size and how long compressing took.</param>
    public async Task<FunctionReply> SendAsync(FunctionRequest request, Action<int, TimeSpan>? onCompressed = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, request.Url) { Content = Content(request, onCompressed) };
        foreach (var (header, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(header, value);

        using var response = await http.SendAsync(message).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        return response.Content.Headers.ContentEncoding.Contains(Gzip.Encoding)
            ? new FunctionReply(response.StatusCode, Gzip.Decompress(body, MaxReplyLength), body.Length)
            : new FunctionReply(response.StatusCode, body, null);
    }

    static ByteArrayContent Content(FunctionRequest request, Action<int, TimeSpan>? onCompressed)
    {
        var started = Stopwatch.GetTimestamp();
        var body = request.Compress ? Gzip.Compress(request.Body) : request.Body;
        var content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue(Json, "utf-8") } };
        if (request.Compress)
        {
            content.Headers.ContentEncoding.Add(Gzip.Encoding);
            onCompressed?.Invoke(body.Length, Stopwatch.GetElapsedTime(started));
        }

        return content;
    }

    List<string> HashInputs(string name, object input, FunctionCaller caller) =>
    [
        caller.Context.PlayFabId is { Length: > 0 } playerId ? playerId : "Login:" + DeviceAlias(caller.PlatformDeviceId),
        time.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
        .. settings.RequestHash.Constants,
        BackendJson.Serialize(new { functionName = name, input }),
    ];

    Uri Url(string name, FunctionCaller caller)
    {
        var start = baseUrl.Query.Length > 1 ? baseUrl.Query + "&" : "?";
        var player = Uri.EscapeDataString(caller.Context.PlayFabId);
        var device = DeviceAlias(caller.DeviceId);
        var version = Uri.EscapeDataString(caller.AppVersion);
        return new Uri(baseUrl, $"{name.TrimStart('/')}{start}username={player}&deviceId={device}&version={version}");
    }

    List<KeyValuePair<string, string>> Headers(FunctionCaller caller, object? analyticsMeta)
    {
        List<KeyValuePair<string, string>> headers =
        [
            new("X-EntityId", caller.Context.EntityId),
            new("X-EntityType", caller.Context.EntityType),
            new("X-EntityToken", caller.Context.EntityToken),
            new("X-TelemetryKey", ""),
            new(AccountCalls.TicketHeader, caller.Context.SessionTicket),
            new("X-RW-SessionId", caller.SessionId ?? ""),
            new("X-PlayfabId", caller.Context.PlayFabId),
            new("User-Agent", GetUserAgent(caller.AppVersion)),
            new("Accept", Json),
            new("Accept-Encoding", Gzip.Encoding),
        ];

        // The stock serializer escapes everything beyond ASCII, as a header needs.
        if (analyticsMeta is not null)
            headers.Add(new("AnalyticsEventMetadata", JsonSerializer.Serialize(analyticsMeta)));

        return headers;
    }

    string GetUserAgent(string version)
    {
        string[] fragments = [.. settings.UserAgentFragments, Guid.NewGuid().ToString("D"), Guid.NewGuid().ToString("N")];
        return $"{string.Concat(fragments.Shuffle())}/{version}";
    }
}
