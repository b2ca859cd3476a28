using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Client.Backend;

/// <summary>The player's own data: settings, name, published cosmetics, and the account itself.</summary>
public sealed partial class PlayFabHelper
{
    public void LoadNews(Action<List<NewsItem>> onSuccess) => Accounts.GetNews(onSuccess, error => Log.Error(error.Report()));

    /// <param name="callback">Gets the whole user data, or null on failure.</param>
    public void UpdateUserData(
        Dictionary<string, string> newData,
        List<string> keysToRemove,
        Action<Dictionary<string, UserDataRecord>?>? callback,
        UserDataPermission? permission = null)
    {
        var request = new UserDataRequest(newData, keysToRemove, permission);
        Accounts.UpdateUserData(request, OnStored, OnPlayFabErrorWithAction(_ => callback?.Invoke(null)));

        void OnStored()
        {
            foreach (var (key, value) in newData)
                Data.UserData[key] = new UserDataRecord(value, Clock.UtcNow, permission);

            keysToRemove.ForEach(key => Data.UserData.Remove(key));
            callback?.Invoke(Data.UserData);
            Save();
        }
    }

    /// <param name="callback">Gets the new name, or null for a failure that has no explanation.</param>
    /// <param name="onInvalidName">Gets the explanation to show, in place of the callback.</param>
    public void UpdateUsername(string username, Action<string?>? callback, Action<string>? onInvalidName)
    {
        var filtered = SharedTitleData.GetUsernameConfig()?.FilterUsername(username);
        if (filtered != username)
        {
            Log.Error($"Invalid username: {username}, filtered: {filtered ?? "NULL"}");
            onInvalidName?.Invoke(Terms.Translate("ERROR_NAME_REQUIREMENTS"));
            return;
        }

        Transact(FunctionNames.ChangeUsername, new UsernameRequest { Username = username }, OnChanged, OnRefused);

        void OnChanged(BackendResponse? _)
        {
            Data.AccountInfo.TitleInfo.DisplayName = username;
            callback?.Invoke(username);
        }

        void OnRefused(FunctionExecutionError error)
        {
            Log.Error("Username change error: " + error.GetJsonString());
            if (Terms.TryTranslate(NameErrorTerm(error.GetErrorResponse()) ?? "", out var explanation))
                onInvalidName?.Invoke(explanation);
            else
                callback?.Invoke(null);
        }
    }

    /// <summary>Publishes the selected cosmetics, which other players see on the leaderboards.</summary>
    public void UpdateProfileMetadata(Action<bool>? callback = null) => UpdateProfileMetadata(ProfileMetadata.Selected(), callback);

    public void UpdateProfileMetadata(ProfileMetadata metadata, Action<bool>? callback)
    {
        var json = metadata.GetJsonString();
        if (json == Data.PlayerProfile.AvatarUrl)
        {
            Log.Info("Profile metadata did not change, don't update.");
            callback?.Invoke(true);
        }
        else if (json.Length > PlayerProfile.MaxAvatarUrlLength)
        {
            Log.Error($"AvatarUrl too large. Max legnth: {PlayerProfile.MaxAvatarUrlLength}, data is {json.Length}");
            callback?.Invoke(false);
        }
        else
        {
            Accounts.UpdateAvatarUrl(json, OnStored, OnFailed);
        }

        void OnStored()
        {
            Data.PlayerProfile.AvatarUrl = json;
            Save();
            callback?.Invoke(true);
            Log.Info("New profile metadata: " + json);
        }

        void OnFailed(AccountError error)
        {
            Log.Error("AvatarUrl update error: " + error.Report());
            callback?.Invoke(false);
        }
    }

    /// <summary>
    /// Set once the server has erased the account. Calls still under way then come back refused for want of a session, and
    /// saying so would cover the farewell with an error about a login that no longer matters.
    /// </summary>
    public bool IsAccountDeleted { get; private set; }

    /// <summary>Erases the account on the server. What is cached here is the caller's to clear.</summary>
    public void DeleteAccount(Action<bool>? callback) => ExecuteFunction(
        FunctionNames.DeleteAccount,
        new AppVersionRequest(),
        _ =>
        {
            Log.Info("Deleted account " + Data.GetPlayfabId());
            IsAccountDeleted = true;
            callback?.Invoke(true);
        },
        error =>
        {
            Log.Error("Error deleting account" + error.GetJsonString());
            callback?.Invoke(false);
        },
        overrideConcurrentLimit: true);

    static string? NameErrorTerm(ErrorResponse? response) => response?.ExceptionType switch
    {
        ErrorResponse.InvalidUsername => "ERROR_NAME_UPDATE",
        ErrorResponse.UsernameChangeLimitReached => "ERROR_NAME_UPDATE_LIMIT_REACHED",
        ErrorResponse.AccountFailure => response.GetPlayFabError()?.Error.ToString().PascalToMacroCase(),
        _ => null,
    };
}
