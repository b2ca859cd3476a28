using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Server.Http;

/// <summary>Sends each request to its endpoint, and writes the answer or the refusal.</summary>
sealed class Router(Services services)
{
    readonly JsonSerializerOptions replyJson = ReplyJson.For(services.Rules);

    /// <summary>What a call past its allowance is answered, written once; the function API's leaves out the details of the request.
    /// </summary>
    readonly Dictionary<Refusal, byte[]> turnedAwayCalls = Refusals.All.ToDictionary(
        refusal => refusal, refusal => JsonSerializer.SerializeToUtf8Bytes(ErrorBody(refusal, details: null), BackendJson.Options));

    /// <summary>The account service's.</summary>
    readonly Dictionary<Refusal, byte[]> turnedAwayLogins = Refusals.All.ToDictionary(
        refusal => refusal, refusal => JsonSerializer.SerializeToUtf8Bytes(AccountErrorOf(refusal), BackendJson.Options));

    const int MinLengthToCompress = 1024;

    /// <summary>An error body echoes the query, and clients log error bodies.</summary>
    static readonly string[] SecretParameters = ["deviceId", "code"];

    public async Task HandleAsync(HttpContext context)
    {
        var path = (context.Request.Path.Value ?? "").TrimStart('/').Split('/');
        var admission = Admit(context.Request, path);
        if (admission?.TurnedAway is { } turnedAway)
        {
            await TurnAwayAsync(context, path[0] == "accounts" ? turnedAwayLogins[turnedAway] : turnedAwayCalls[turnedAway], turnedAway);
            return;
        }

        object? answer;
        try
        {
            answer = await AnswerAsync(context.Request, path, admission);
        }
        catch (Exception e) when (!context.RequestAborted.IsCancellationRequested)
        {
            var refusal = e as Refusal ?? Unexpected(context, e);
            context.Response.StatusCode = refusal.Status;
            answer = path[0] == "accounts" ? AccountErrorOf(refusal) : ErrorBody(refusal, DetailsOf(context));
        }

        await WriteAsync(context, answer ?? new object());
    }

    /// <summary>
    /// Counts a call against its allowance before anything else is done for it, even before its body is read: a login against its
    /// address's, any other against its account's. Other requests are not counted, and get null.
    /// </summary>
    Admission? Admit(HttpRequest request, string[] path)
    {
        var address = request.HttpContext.Connection.RemoteIpAddress;
        return (request.Method, path) switch
        {
            ("POST", ["accounts", _, AccountCalls.Login]) =>
                new Admission(null, address, null, services.Throttles.MayLogInFrom(address) ? null : Refusals.LoginsSpent),
            ("POST", ["api", _, ..] or ["accounts", _, _]) => services.Admit(request.Headers[AccountCalls.TicketHeader], address),
            _ => null,
        };
    }

    /// <summary>
    /// Answers a call past its allowance. The web server reads the body of a call that was answered without it, so that the connection
    /// can take the next one, and read a megabyte for a refusal that cost it nothing else. So it may read no more than a call's worth,
    /// as the game's calls are, and a call that declares more is told that its connection ends: the web server then ends it as it ends
    /// one whose body is too large, once the answer is out, and reads nothing of the body. A body sent in chunks declares no length,
    /// and its connection ends once more than a call's worth of it has come.
    /// </summary>
    static async Task TurnAwayAsync(HttpContext context, byte[] answer, Refusal turnedAway)
    {
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodySize)
            bodySize.MaxRequestBodySize = Services.BytesPerCall;

        context.Response.StatusCode = turnedAway.Status;
        if (context.Request.ContentLength > Services.BytesPerCall)
            context.Response.Headers.Connection = "close";

        await WriteAsync(context, answer);
    }

    async Task<object?> AnswerAsync(HttpRequest request, string[] path, Admission? admission) => (request.Method, path, admission) switch
    {
        ("GET", ["health"], _) => new { status = "ok" },
        ("GET", ["api", "GetReplayData", var player, var type], _) => await ReplayEndpoint.AnswerAsync(services, request, player, type),
        ("POST", ["api", .. var name], { } counted) => await FunctionEndpoint.AnswerAsync(services, request, counted, string.Join('/', name)),
        ("POST", ["accounts", var title, var call], { } counted) => await AccountEndpoint.AnswerAsync(services, request, counted, title, call),
        _ => throw Refusal.NotFound(),
    };

    Refusal Unexpected(HttpContext context, Exception failure)
    {
        services.Options.Logger.LogError(failure, "Request {Trace} to {Path} failed", context.TraceIdentifier, context.Request.Path);
        return new Refusal(
            StatusCodes.Status500InternalServerError, "ServerException", "The server failed.", AccountErrorCode.ServiceUnavailable);
    }

    static AccountError AccountErrorOf(Refusal refusal) => new(refusal.AccountError ?? AccountErrorCode.InvalidRequest, refusal.Message);

    static ErrorResponse ErrorBody(Refusal refusal, ErrorDetails? details) => new()
    {
        ExceptionType = refusal.ExceptionType,
        ErrorType = refusal.AccountError is null ? "RequestError" : ErrorResponse.AccountErrorType,
        ErrorObjectJson = BackendJson.Serialize(AccountErrorOf(refusal)),
        Details = details,
    };

    static ErrorDetails DetailsOf(HttpContext context) => new(
        context.Connection.RemoteIpAddress?.ToString(),
        context.Request.Query.ExceptBy(SecretParameters, pair => pair.Key).ToDictionary(pair => pair.Key, pair => $"{pair.Value}"),
        TrackingReference: context.Connection.Id,
        context.TraceIdentifier,
        context.Request.Path);

    Task WriteAsync(HttpContext context, object answer) => WriteAsync(context, JsonSerializer.SerializeToUtf8Bytes(answer, replyJson));

    static async Task WriteAsync(HttpContext context, byte[] body)
    {
        if (body.Length >= MinLengthToCompress && context.Request.Headers.AcceptEncoding.ToString().Contains(Gzip.Encoding))
        {
            body = Gzip.Compress(body);
            context.Response.Headers.ContentEncoding = Gzip.Encoding;
        }

        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }
}
