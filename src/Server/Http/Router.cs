using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Ringfall.Server.Http;

/// <summary>Sends each request to its endpoint, and writes the answer or the refusal.</summary>
sealed class Router(Services services)
{
    readonly JsonSerializerOptions replyJson = ReplyJson.For(services.Rules);

    const int MinLengthToCompress = 1024;

    /// <summary>An error body echoes the query, and clients log error bodies.</summary>
    static readonly string[] SecretParameters = ["deviceId", "code"];

    public async Task HandleAsync(HttpContext context)
    {
        var path = (context.Request.Path.Value ?? "").TrimStart('/').Split('/');
        object? answer;
        try
        {
            answer = await AnswerAsync(context.Request, path);
        }
        catch (Exception e) when (!context.RequestAborted.IsCancellationRequested)
        {
            var refusal = e as Refusal ?? Unexpected(context, e);
            context.Response.StatusCode = refusal.Status;
            answer = path[0] == "accounts" ? AccountErrorOf(refusal) : ErrorBody(context, refusal);
        }

        await WriteAsync(context, answer ?? new object());
    }

    async Task<object?> AnswerAsync(HttpRequest request, string[] path) => (request.Method, path) switch
    {
        ("GET", ["health"]) => new { status = "ok" },
        ("GET", ["api", "GetReplayData", var player, var type]) => await ReplayEndpoint.AnswerAsync(services, request, player, type),
        ("POST", ["api", .. var name]) => await FunctionEndpoint.AnswerAsync(services, request, string.Join('/', name)),
        ("POST", ["accounts", var title, var call]) => await AccountEndpoint.AnswerAsync(services, request, title, call),
        _ => throw Refusal.NotFound(),
    };

    Refusal Unexpected(HttpContext context, Exception failure)
    {
        services.Options.Logger.LogError(failure, "Request {Trace} to {Path} failed", context.TraceIdentifier, context.Request.Path);
        return new Refusal(
            StatusCodes.Status500InternalServerError, "ServerException", "The server failed.", AccountErrorCode.ServiceUnavailable);
    }

    static AccountError AccountErrorOf(Refusal refusal) => new(refusal.AccountError ?? AccountErrorCode.InvalidRequest, refusal.Message);

    static ErrorResponse ErrorBody(HttpContext context, Refusal refusal) => new()
    {
        ExceptionType = refusal.ExceptionType,
        ErrorType = refusal.AccountError is null ? "RequestError" : ErrorResponse.AccountErrorType,
        ErrorObjectJson = BackendJson.Serialize(AccountErrorOf(refusal)),
        Details = new ErrorDetails(
            context.Connection.RemoteIpAddress?.ToString(),
            context.Request.Query.ExceptBy(SecretParameters, pair => pair.Key).ToDictionary(pair => pair.Key, pair => $"{pair.Value}"),
            TrackingReference: context.Connection.Id,
            context.TraceIdentifier,
            context.Request.Path),
    };

    async Task WriteAsync(HttpContext context, object answer)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(answer, replyJson);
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
