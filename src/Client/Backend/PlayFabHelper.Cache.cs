using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Ringfall.Client.Backend;

/// <summary>The player's data as last seen, kept between runs for one device id and one environment.</summary>
public sealed partial class PlayFabHelper
{
    const string DeviceIdKey = "device_id";
    const string EnvironmentKey = "env";
    const string DefaultCacheKey = "playfab_data";

    static (string Json, Task<PlayFabData?> Parsing)? cacheReadAhead;

    public string LocalCacheKey = DefaultCacheKey;
    public bool CreateDummyAccount;
    public string OverrideDeviceId = "";

    public static event Action? OnReadOnlyDataUpdated;
    public static event Action? OnStatisticsUpdated;

    public PlayFabData Data { get; private set; } = new();

    /// <summary>No catalog was cached: the game's first launch with this profile.</summary>
    public bool IsFirstSession { get; private set; }

    public bool IsNewAccount => Data.IsNewAccount;

    /// <summary>The device id is the account's only credential, so logs get just enough of it to tell two apart.</summary>
    public string MaskedDeviceId => GetDeviceId() is var id ? id[..Math.Min(4, id.Length / 4)] + "***" : "";

    public string GetDeviceId()
    {
        if (CreateDummyAccount && string.IsNullOrWhiteSpace(OverrideDeviceId))
        {
            OverrideDeviceId = $"dummy:{Clock.UtcNow.UnixTimestamp().TotalSecondsLong()}-{Guid.NewGuid()}";
            Log.Error("Using dummy account: " + MaskedDeviceId);
        }

        return OverrideDeviceId.GetDefaultValue(Application.DeviceId);
    }

    /// <summary>Marks whose cache the preferences hold without storing the credential itself.</summary>
    string CacheOwner => "sha256:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(GetDeviceId())));

    /// <summary>
    /// Starts parsing the cached data on another thread, for the client to take as it wakes, in the menu's first frame, if the
    /// preferences still hold the same. Whose it is, is checked then.
    /// </summary>
    public static void ReadCacheAhead()
    {
        if (Preferences.Has(DefaultCacheKey) && Preferences.GetString(DefaultCacheKey) is var json)
            cacheReadAhead = (json, Task.Run(() => json.ParseJson<PlayFabData>()));
    }

    public void Save()
    {
        Preferences.SetString(DeviceIdKey, CacheOwner);
        Preferences.SetString(EnvironmentKey, Environment.ToString());
        Preferences.SetString(LocalCacheKey, Data.GetJsonString());
        Preferences.Flush();
    }

    public void ClearData()
    {
        Use(new PlayFabData());
        Save();
    }

    public void UpdateReadOnlyData(Dictionary<string, string> data)
    {
        Data.UserDataReadOnly = data.ToDictionary(entry => entry.Key, entry => new UserDataRecord(entry.Value));
        OnReadOnlyDataUpdated?.Invoke();
    }

    public void UpdateStatistics(List<StatisticValue>? stats)
    {
        Log.Info("Update statistics (local)");
        Data.PlayerStatistics = stats ?? [];
        Save();
        OnStatisticsUpdated?.Invoke();
    }

    void Load()
    {
        Log.Info("PlayFabHelper Load()");
        Log.Info("Using device id: " + MaskedDeviceId);
        Use(ReadCache() ?? Data);
        Data.IsNewAccount = false;
        Data.HasLoadedFromBackend = false;

        IsFirstSession = Data.CatalogItems.Count == 0;
        Log.Info($"IsNewAccount: {IsNewAccount}, First launch: {IsFirstSession}, First login: {IsFirstLogin}"
            + $", catalog size: {Data.CatalogItems.Count}");
    }

    PlayFabData? ReadCache()
    {
        // Older profiles kept the id itself; the next save replaces it with the mark.
        var owner = Preferences.GetString(DeviceIdKey);
        var isOurs = (owner == CacheOwner || owner == GetDeviceId()) && Preferences.GetString(EnvironmentKey) == Environment.ToString();
        if (!isOurs || !Preferences.Has(LocalCacheKey))
            return null;

        try
        {
            var json = Preferences.GetString(LocalCacheKey);
            Log.Info($"Cached backend data: {json.Length} characters");
            return Parse(json);
        }
        catch (JsonException)
        {
            Log.Error("Error parsing backend cached data...");
            return null;
        }
    }

    /// <exception cref="JsonException"/>
    static PlayFabData? Parse(string json)
    {
        var ahead = cacheReadAhead;
        cacheReadAhead = null;
        return ahead is var (read, parsing) && read == json ? parsing.GetAwaiter().GetResult() : json.ParseJson<PlayFabData>();
    }

    void Use(PlayFabData data) => SaveManager.Mirror = Data = data;
}
