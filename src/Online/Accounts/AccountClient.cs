/*
 * Sends each account call as an HTTP POST and hands the outcome back through callbacks. The public
 * call methods choose a call name and body and pass them to Send, which runs CallAsync on the
 * thread pool and gives deliver either the result or the error. CallAsync can also be awaited
 * directly, but then IsBusy does not count the call. Context is read when a request is built, so a
 * new session must be set there before further calls can act for it.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Online.Accounts;

/// <summary>The client library of the account service: logins, user data, profile and news.</summary>
/// <param name="deliver">Runs a callback where the caller wants it, which for the game is its main thread.</param>
public sealed class AccountClient(HttpClient http, Uri address, string titleId, Action<Action> deliver)
{
    /// <summary>
    /// Raised on the calling thread and lowered wherever deliver runs the callback, hence the
    /// interlocked access.
    /// </summary>
    int underWay;

    /// <summary>The session that calls act for.</summary>
    public AuthenticationContext Context { get; set; } = new();

    /// <summary>A call has been made whose callback has not yet run.</summary>
    public bool IsBusy => Volatile.Read(ref underWay) > 0;

    public void Login(LoginRequest request, Action<LoginResult> onResult, Action<AccountError> onError) =>
        Send(AccountCalls.Login, request, onResult, onError);

    /// <summary>Finds the accounts that a platform game service's players have linked.</summary>
    public void FindLinkedPlayers(LinkedPlayersRequest request, Action<List<LinkedPlayer>> onResult, Action<AccountError> onError) =>
        Send(AccountCalls.FindLinkedPlayers, request, onResult, onError);

    /// <summary>
    /// The reply is parsed even though its content is dropped, so an empty or null body ends in
    /// onError, not onDone.
    /// </summary>
    public void UpdateUserData(UserDataRequest request, Action onDone, Action<AccountError> onError) =>
        Send<object>(AccountCalls.UpdateUserData, request, _ => onDone(), onError);

    public void UpdatePublisherData(string key, string value, Action onDone, Action<AccountError> onError) =>
        Send<object>(AccountCalls.UpdatePublisherData, new PublisherDataRequest(key, value), _ => onDone(), onError);

    public void UpdateAvatarUrl(string imageUrl, Action onDone, Action<AccountError> onError) =>
        Send<object>(AccountCalls.UpdateAvatarUrl, new AvatarRequest(imageUrl), _ => onDone(), onError);

    public void RegisterForPush(PushRegistration registration, Action onDone, Action<AccountError> onError) =>
        Send<object>(AccountCalls.RegisterForPush, registration, _ => onDone(), onError);

    public void GetNews(Action<List<NewsItem>> onResult, Action<AccountError> onError) =>
        Send(AccountCalls.GetNews, new object(), onResult, onError);

    /// <summary>Makes one of <see cref="AccountCalls"/>; every failure is an <see cref="AccountException"/>.</summary>
    public async Task<T> CallAsync<T>(string call, object body)
    {
        // The address needs a trailing slash if it has a path: title T and call login turn /api/
        // into /api/T/login, but /api into /T/login.
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, $"{titleId}/{call}"));
        request.Content = JsonContent.Create(body, options: BackendJson.Options);
        request.Headers.TryAddWithoutValidation(AccountCalls.TicketHeader, Context.SessionTicket);
        try
        {
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // A refusal carries its AccountError as JSON. The exception thrown here matches
            // neither catch below, so it leaves unchanged.
            return response.IsSuccessStatusCode ? Parse<T>(text) : throw new AccountException(Parse<AccountError>(text));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // HttpClient reports a timeout as a cancellation, so that too becomes a
            // ConnectionError.
            throw new AccountException(new AccountError(AccountErrorCode.ConnectionError, e.Message));
        }
        catch (JsonException e)
        {
            // An answer that is not the expected JSON, such as a proxy's HTML page, counts as
            // ServiceUnavailable whatever its status.
            throw new AccountException(new AccountError(AccountErrorCode.ServiceUnavailable, e.Message));
        }
    }

    static T Parse<T>(string text) => BackendJson.Deserialize<T>(text) ?? throw new JsonException("The reply is empty");

    void Send<T>(string call, object body, Action<T> onResult, Action<AccountError> onError)
    {
        // Counted before the task starts, so IsBusy cannot miss a call that is still queued.
        Interlocked.Increment(ref underWay);
        Task.Run(async () =>
        {
            try
            {
                var result = await CallAsync<T>(call, body);
                deliver(() => Conclude(() => onResult(result)));
            }
            catch (AccountException e)
            {
                deliver(() => Conclude(() => onError(e.Error)));
            }
        });
    }

    void Conclude(Action callback)
    {
        try
        {
            callback();
        }
        finally
        {
            // Lowered after the callback, even one that throws; a callback that starts another
            // call takes the count from 1 to 2 to 1, so IsBusy stays true throughout.
            Interlocked.Decrement(ref underWay);
        }
    }
}
