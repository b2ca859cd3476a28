/*
 * Sends the friend and notification calls through ExecuteFunction. The friend calls go by way of
 * CallAndApply, which hands the reply to a handler that updates and saves the cached data, and
 * only then tells the caller, so a callback already sees the new state. Notifications bypass that
 * path: nothing is stored here, and their outcome reaches the caller through the callback alone.
 */
namespace Ringfall.Client.Backend;

/// <summary>The friends list, the friend code, and notifications to other players.</summary>
public sealed partial class PlayFabHelper
{
    public void AddFriends(IEnumerable<string> playfab_ids, Action<FriendResponse?>? callback) =>
        AddFriendsWithCode(playfab_ids.Select(id => new AddFriendData(id)), callback);

    public void AddFriendsWithCode(IEnumerable<AddFriendData> friendsToAdd, Action<FriendResponse?>? callback) =>
        CallAndApply(FunctionNames.AddFriends, new FriendRequest { Add = [.. friendsToAdd] }, HandleFriendResponse, callback);

    public void RemoveFriends(IEnumerable<string> playfab_ids, Action<FriendResponse?>? callback) =>
        CallAndApply(FunctionNames.RemoveFriends, new FriendRequest { Remove = [.. playfab_ids] }, HandleFriendResponse, callback);

    public void GetFriendCode(Action<FriendCodeResponse?>? callback) =>
        CallAndApply(FunctionNames.GetFriendCode, new AppVersionRequest(), HandleFriendCodeResponse, callback);

    /// <summary>
    /// The reply holds changes rather than the whole read-only data, so keys it does not name keep
    /// their records.
    /// </summary>
    public void HandleFriendResponse(FriendResponse response)
    {
        foreach (var (key, value) in response.UserDataReadOnlyChanges)
            Data.UserDataReadOnly[key] = new UserDataRecord(value);

        // Removals run after the changes, so a key named in both ends up removed.
        response.UserDataReadOnlyRemoveKeys.ForEach(key => Data.UserDataReadOnly.Remove(key));
        // Null leaves the current friends as they are, while an empty list is still passed on and
        // replaces them.
        if (response.Friends is not null)
            PlayFabEconomyManager.Instance.SetFriends(response.Friends);

        Save();
    }

    public void HandleFriendCodeResponse(FriendCodeResponse response)
    {
        Data.FriendCode = response.FriendCode;
        Log.Info("My friend add code is " + response.FriendCode);
        Save();
    }

    /// <summary>
    /// Exempt from the concurrency limit, so it can go out while another call is under way. A reply
    /// without content counts as a failure, just as an error does.
    /// </summary>
    public void SendNotification(Notification notification, Action<bool>? callback) => ExecuteFunction(
        FunctionNames.WriteNotifications,
        new NotificationRequest { Notifications = [notification] },
        reply => callback?.Invoke(reply is not null),
        _ => callback?.Invoke(false),
        overrideConcurrentLimit: true,
        printLog: false);

    /// <summary>Outside the one-call limit, and unlogged, since it is asked again and again while the menus show.</summary>
    /// <param name="callback">Gets the waiting notifications, or null on an error.</param>
    public void ReadNotifications(Action<List<Notification>?> callback) => ExecuteFunction<AppVersionRequest, NotificationList>(
        FunctionNames.ReadNotifications,
        new AppVersionRequest(),
        reply => callback(reply?.Notifications),
        _ => callback(null),
        overrideConcurrentLimit: true,
        printLog: false);

    /// <summary>
    /// The callback gets null both for a failed call and for a reply without content, so a caller
    /// cannot tell the two apart.
    /// </summary>
    void CallAndApply<T>(string function, AppVersionRequest request, Action<T> apply, Action<T?>? callback)
        where T : class
    {
        ExecuteFunction<AppVersionRequest, T>(function, request, OnReply, OnFunctionErrorWithAction(_ => callback?.Invoke(null)));

        void OnReply(T? response)
        {
            Log.Info($"{function} response: {response.GetJsonString()}");
            if (response is not null)
                apply(response);

            // Runs even when there was nothing to apply, so that a caller waiting on the reply is
            // not left hanging.
            callback?.Invoke(response);
        }
    }
}
