using System.Text.Json.Serialization;
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Client.Backend.Player;

/// <summary>The client's picture of the player on the backend. Replies replace its lists and maps whole.</summary>
public sealed class PlayFabData : ISettingsMirror
{
    readonly UserDataQueue changes = new();

    public bool DisableSocialLogin { get; set; }

    /// <summary>The data is this session's own, not just what the last run cached.</summary>
    public bool HasLoadedFromBackend { get; set; }

    public AccountInfo AccountInfo { get; set; } = new();
    public Dictionary<string, UserDataRecord> UserData { get; set; } = [];
    public Dictionary<string, UserDataRecord> UserDataReadOnly { get; set; } = [];
    public Dictionary<string, string> TitleData { get; set; } = [];
    public List<StatisticValue> PlayerStatistics { get; set; } = [];
    public List<CatalogItem> CatalogItems { get; set; } = [];
    public List<InventoryItem> InventoryItems { get; set; } = [];

    [JsonIgnore, Newtonsoft.Json.JsonIgnore]
    public List<InventoryItem> LastRewards { get; set; } = [];

    [JsonIgnore, Newtonsoft.Json.JsonIgnore]
    public List<DuplicateItemDefinition> LastDuplicates { get; set; } = [];

    /// <summary>When each free offer that has been taken comes back, by the currency that pays for it (UTC).</summary>
    public Dictionary<string, DateTime> NextRefills { get; set; } = [];

    public List<FriendInfo> Friends { get; set; } = [];
    public string? FriendCode { get; set; }
    public bool IsNewAccount { get; set; }
    public PlayerProfile PlayerProfile { get; set; } = new();

    [JsonIgnore, Newtonsoft.Json.JsonIgnore]
    public EntityToken EntityToken { get; set; } = new();

    [JsonIgnore, Newtonsoft.Json.JsonIgnore]
    public AuthenticationContext AuthenticationContext { get; private set; } = new();

    /// <summary>Null until the first login of a profile.</summary>
    public string? GetPlayfabId() => AccountInfo.PlayFabId;

    public bool HasUsername() => !string.IsNullOrEmpty(AccountInfo.TitleInfo.DisplayName);

    public string? GetUsername() => HasUsername() ? AccountInfo.TitleInfo.DisplayName : GetPlayfabId();

    public bool IsSocialAccountLinked()
    {
        var isApple = PlayFabHelper.Instance.CurrentRuntimePlatform == RuntimePlatform.IPhone;
        return !DisableSocialLogin && (isApple ? AccountInfo.GameCenter : AccountInfo.GooglePlayGames) is not null;
    }

    public void ClearSocial() => AccountInfo = AccountInfo.WithoutLinks();

    /// <summary>Takes what a login brought, and keeps what it left out.</summary>
    public void SetData(LoginResult result)
    {
        // The code is fetched only once, so another account must not inherit it.
        if (result.AccountInfo is { } account && account.PlayFabId != GetPlayfabId())
            FriendCode = null;

        IsNewAccount = result.NewlyCreated;
        PlayerProfile = result.PlayerProfile ?? PlayerProfile;
        AccountInfo = result.AccountInfo ?? AccountInfo;
        UserData = result.UserData ?? UserData;
        TitleData = result.TitleData ?? TitleData;
        EntityToken = result.EntityToken ?? EntityToken;
        AuthenticationContext = result.AuthenticationContext ?? AuthenticationContext;
    }

    public StatisticValue? GetStatisticValue(string name) =>
        string.IsNullOrEmpty(name)
            ? throw new ArgumentException("Statistics name cannot be null!")
            : PlayerStatistics.Find(statistic => statistic.StatisticName == name);

    public void SetUserData(string key, string value) => changes.Set(key, value);

    public void RemoveUserData(string key) => changes.Remove(key);

    /// <summary>Uploads the queued changes. While an upload is under way this does nothing, and never calls back.</summary>
    public void SaveToPlayfab(Action<bool>? callback = null) => changes.Upload(this, callback);
}
