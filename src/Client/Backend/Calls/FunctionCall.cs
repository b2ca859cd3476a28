/*
 * Sends one function request and turns whatever comes back into a single action for later. Send
 * starts a background task in which ExchangeAsync sends the request, parses the reply and returns
 * a closure over OnReply or OnException. That closure goes to the client's QueueAnswer together
 * with onSettled, and running it reports to succeed or fail. Refuse is the other way in: it
 * reports an error without sending anything.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Ringfall.Client.Foundation.Timing;

namespace Ringfall.Client.Backend.Calls;

/// <summary>One call of the function API, from its sending in the background to its callback on the main thread.</summary>
sealed class FunctionCall<TResponse>(
    PlayFabHelper client, string name, int number, Action<TResponse?> onSuccess, Action<FunctionExecutionError> onError, bool printLog)
    where TResponse : class
{
    readonly Action<TResponse?> succeed = printLog ? onSuccess.WrapWithTimer($"{name}#{number} Success") : onSuccess;
    readonly Action<FunctionExecutionError> fail = printLog ? onError.WrapWithTimer($"{name}#{number} Error", useErrorLog: true) : onError;
    /// <summary>
    /// Runs from construction, not from Send, so any time that passes between the two is part of
    /// the reported duration.
    /// </summary>
    readonly Stopwatch timer = Stopwatch.StartNew();

    string loggedUrl = "";

    /// <summary>
    /// Calls the error callback before it returns. The count is appended to the error text, as in
    /// "ConcurrencyError's text: 2", so a handler has to match the start of it, not the whole.
    /// </summary>
    public void Refuse(int inFlight)
    {
        Log.Error($"Trying to ExecuteFunction {name} but already have concurrent requests: {inFlight}");
        fail(new(
            $"{PlayFabHelper.ConcurrencyError}: {inFlight}", $"{name}: You can have only {inFlight} connection to server ata time."));
    }

    /// <param name="onSettled">Called in the background before any callback is queued, so that a callback can make the next call.</param>
    public void Send(FunctionClient functions, FunctionRequest request, Action onSettled)
    {
        // Set before the task starts, because OnReply reads it when it logs the response.
        loggedUrl = request.Url.AbsoluteUri;
        Note($"Custom cloud script #{number} url REQUEST: {loggedUrl}");
        Task.Run(async () =>
        {
            var conclusion = await ExchangeAsync(functions, request);
            // Stopped before the answer is queued, so the duration leaves out the wait for the
            // main thread.
            timer.Stop();
            client.QueueAnswer(conclusion, onSettled);
        });
    }

    /// <summary>
    /// An exception from sending or reading becomes an action too. Nothing awaits the task in Send,
    /// so a failure that escaped from here would leave the caller without a callback.
    /// </summary>
    async Task<Action> ExchangeAsync(FunctionClient functions, FunctionRequest request)
    {
        try
        {
            var reply = await functions.SendAsync(request, (size, time) => client.AddAction(() => NoteCompression(request, size, time)));

            // Reading a reply takes a millisecond or more, and the first of its kind several, so it is read here: only the callbacks
            // wait for the main thread, where they would hold up a frame.
            var hasContent = reply.IsSuccess && reply.Status != HttpStatusCode.NoContent;
            var response = hasContent ? Parse<TResponse>(reply.Text.GetDefaultValue("{}")) : null;
            return () => OnReply(reply, response);
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            return () => OnException(failure);
        }
    }

    /// <summary>
    /// A 204 succeeds with null, so a success callback must accept null. Otherwise a parsed
    /// response means success, a successful status without one (a 200 whose body did not parse)
    /// gives error #0 with the raw text, and a failed status such as 400 goes to OnRefused.
    /// </summary>
    void OnReply(FunctionReply reply, TResponse? response)
    {
        if (reply is { CompressedLength: { } packed, Text.Length: var length })
            Note($"Response {Gzip.Encoding} decompress ratio (bytes saved) for {length:0,0} bytes is {1 - ((float)packed / length):0.0:%}");

        Note($"Custom cloud script #{number} url RESPONSE: {loggedUrl}{reply.Status} responseTimeMs: {timer.ElapsedMilliseconds}");
        if (reply.Status == HttpStatusCode.NoContent)
        {
            succeed(null);
            return;
        }

        // Applied before the success callback, which can then rely on them.
        if (response is BackendResponse common)
            client.ApplyCommonParts(common);

        if (response is not null)
            succeed(response);
        else if (reply.IsSuccess)
            fail(new(reply.Text, $"Server Error #0 ({name})"));
        else
            OnRefused(reply.Text);

        PlayFabHelper.Announce(new(name, Success: response is not null, timer.Elapsed));
    }

    /// <summary>
    /// The refusal is serialised again into the message, under the type's name as the error;
    /// GetErrorResponse looks for exactly that name before it unpacks the message. Text that is no
    /// ErrorResponse is passed on raw as error #1.
    /// </summary>
    void OnRefused(string text)
    {
        if (Parse<ErrorResponse>(text) is not { } refusal)
        {
            fail(new(text, $"Server Error #1 ({name})"));
            return;
        }

        fail(new(nameof(ErrorResponse), refusal.GetJsonString()));
        Log.Error("ERROR RESPONSE: " + refusal.GetJsonStringIndented());
    }

    void OnException(Exception failure)
    {
        Log.Error("Cloud script exception: " + failure);
        fail(new(failure.Message, "Server error #2", failure.StackTrace ?? ""));
        PlayFabHelper.Announce(new(name, Success: false, timer.Elapsed));
    }

    static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            // A JSON null is thrown as a JsonException so that it takes the same path as malformed
            // text: a line in the log and a null result.
            return text.ParseJson<T>() ?? throw new JsonException("The reply is null.");
        }
        catch (JsonException e)
        {
            Log.Error($"Could not parse to type '{typeof(T).FullName}' from json: {text}, e: {e}");
            return null;
        }
    }

    void NoteCompression(FunctionRequest request, int packed, TimeSpan time)
    {
        // A body of 1000 packed to 250 gives saved = 750, logged as 75.0%.
        var (plain, saved) = (request.Body.Length, request.Body.Length - packed);
        Note("Compressing request with gzip");
        Note($"Compressed POST {request.Url.GetLeftPart(UriPartial.Path)} data with encoding {Gzip.Encoding}. Original size: {plain} "
            + $"Compressed size: {packed} Compression ratio: {(float)saved / plain:0.0%} ({saved:0,0} bytes saved) "
            + $"Compression took: {time.TotalMilliseconds:0} ms");
    }

    void Note(string line)
    {
        if (printLog)
            Log.Info(line);
    }
}
