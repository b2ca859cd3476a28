/*
 * Runs a small web server on the local machine that the game takes for its backend. ForwardAsync
 * handles every request: it unpacks and records the body, sends it on unless the tap is down,
 * waits if a hold was placed on that path, and then passes the reply back or answers 502 in its
 * stead. Tests set the switches and read the record from their own thread while requests are being
 * served, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Ringfall.Online;

namespace Ringfall.EndToEnd.Backend;

/// <summary>Stands between the game and a server, records the requests, and can lose them or their replies.</summary>
sealed class WireTap : IDisposable
{
    readonly HttpClient http;
    readonly WebApplication app;
    readonly ConcurrentDictionary<string, HeldReply> holds = [];

    public WireTap(Uri server)
    {
        http = new HttpClient { BaseAddress = server };
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        app = builder.Build();
        // Port 0 lets the system choose a free one, so the real address can be read from Url only
        // after the start.
        app.Urls.Add("http://127.0.0.1:0");
        app.Run(ForwardAsync);
        // Started on a pool thread, so that blocking here cannot hold up a continuation that wants
        // the caller's context.
        Task.Run(() => app.StartAsync()).Wait();
    }

    public Uri Url => new(app.Urls.First());
    public ConcurrentQueue<Tapped> Requests { get; } = [];

    /// <summary>No request reaches the server.</summary>
    public bool IsDown { get; set; }

    /// <summary>The server does what it is asked, but the game never hears of it.</summary>
    public bool LosesReplies { get; set; }

    /// <summary>The events of each analytics upload.</summary>
    public List<List<BackendAnalyticsEvent>> Uploads => To("Analytics/Upload").ConvertAll(upload =>
        BackendJson.Deserialize<BackendAnalyticsRequest>($"{JsonNode.Parse(upload.Body)?["FunctionArgument"]?["Data"]}")?.Events ?? []);

    /// <summary>
    /// Matches the end of the path, so "Upload" also finds "/api/Analytics/Upload". The result is a
    /// copy that later requests do not change.
    /// </summary>
    public List<Tapped> To(string call) => [.. Requests.Where(request => request.Path.EndsWith(call, StringComparison.Ordinal))];

    /// <summary>Keeps the reply to the next such call from the game, until the hold is disposed.</summary>
    public HeldReply HoldReply(string function) => holds["/api/" + function] = new HeldReply();

    public void Dispose()
    {
        Task.Run(() => app.DisposeAsync().AsTask()).Wait();
        http.Dispose();
    }

    async Task ForwardAsync(HttpContext context)
    {
        // The switches are read once on arrival, so flipping one while a request is under way does
        // not affect that request.
        var (request, isDown, losesReply) = (context.Request, IsDown, LosesReplies);
        // Taking the hold out makes it serve one request only.
        holds.TryRemove($"{request.Path}", out var hold);
        using var received = new MemoryStream();
        await request.Body.CopyToAsync(received);
        var isPacked = request.Headers.ContentEncoding == Gzip.Encoding;
        var body = isPacked ? Gzip.Decompress(received.ToArray(), int.MaxValue) : received.ToArray();
        var headers = request.Headers.ToDictionary(header => header.Key, header => $"{header.Value}");
        Requests.Enqueue(new Tapped($"{request.Path}", $"{request.QueryString}", headers, Encoding.UTF8.GetString(body)));

        using var forwarded = new HttpRequestMessage(HttpMethod.Post, request.Path) { Content = new ByteArrayContent(body) };
        forwarded.Headers.TryAddWithoutValidation("X-Authorization", $"{request.Headers["X-Authorization"]}");
        using var reply = isDown ? null : await http.SendAsync(forwarded);
        // The wait comes after the server's answer, so the server has already acted while the game
        // still knows nothing.
        if (hold is not null)
            await hold.WaitAsync(context.RequestAborted);

        context.Response.StatusCode = reply is null || losesReply ? StatusCodes.Status502BadGateway : (int)reply.StatusCode;
        if (reply is not null && !losesReply)
            await reply.Content.CopyToAsync(context.Response.Body);
    }

    public sealed record Tapped(string Path, string Query, Dictionary<string, string> Headers, string Body);
}
