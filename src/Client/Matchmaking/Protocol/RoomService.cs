using System.Net;

namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>How this game connects to the room service. Every one of its connections is made here.</summary>
public static class RoomService
{
    public const string BestRegion = "BEST";

    /// <summary>Nothing lingers: a lobby that outlived its party would swallow the members who come back to re-create it.</summary>
    public static RoomSettings Settings { get; } = new() { PlayerTimeToLiveSeconds = 0, EmptyRoomTimeToLiveSeconds = 0 };

    public static MatchmakingConfig Config => SharedTitleData.GetMatchmakingConfig() ?? new();

    /// <summary>Players meet only when this is the same for them.</summary>
    public static string AppVersion => Application.Version + Config.MatchSalt;

    public static string SelectedRegion => SaveManager.Instance.GetString(SettingKeys.Region, Config.DefaultRegion);

    static PlayFabHelper Backend => PlayFabHelper.Instance;

    /// <summary>What the other players are told about how the local one looks.</summary>
    public static PropertyTable LocalAppearance() => new()
    {
        [PlayerKeys.PLAYER_PROPERTIES_SKIN_KEY] = SkinManager.Instance.CharacterSkinManager.SelectedSkinID,
        [PlayerKeys.PLAYER_PROPERTIES_GLIDER_KEY] = SkinManager.Instance.GliderSkinManager.SelectedSkinID,
        [PlayerKeys.PLAYER_PROPERTIES_SKIN_COLOR_KEY] = SkinManager.Instance.GetSelectedSkinColorID(),
        [PlayerKeys.PLAYER_PROPERTIES_TROPHIES_KEY] = LeagueManager.Instance.CurrentPoints,
    };

    /// <summary>Valid once a token has been fetched, since its reply says where the backend's own room server is.</summary>
    public static RoomSettings SettingsFor(string appVersion) => Settings with
    {
        ApplicationId = Backend.Settings.RoomApplicationId,
        ApplicationVersion = $"{Backend.Environment}:{appVersion}",
        Regions = Backend.RoomServiceAddress is { } home ? [.. Config.AvailableRegions.Select(region => Locate(region, home))] : [],
        FixedRegion = SelectedRegion == BestRegion ? null : SelectedRegion,
    };

    public static RoomCredentials CredentialsOf(string? playerId, string token) =>
        new($"{Backend.Environment.ToString().ToLowerInvariant()}:{playerId}", token);

    /// <summary>Starts a new connection, which has failed at once when it is not <see cref="RoomClient.IsConnected"/>.</summary>
    public static RoomClient Connect(string token, string appVersion, IRoomListener listener)
    {
        Log.Info("Connecting to photon...");
        var client = new RoomClient();
        client.AddListener(listener);
        if (client.Connect(SettingsFor(appVersion), CredentialsOf(Backend.Data.GetPlayfabId(), token), Backend.Data.GetUsername() ?? ""))
            Log.Info("Connection successfull!");
        else
            Log.Error("Failed to connect...");

        return client;
    }

    /// <summary>
    /// As <see cref="Connect"/>, but the socket opens on another thread: opening it starts the network library's threads and waits
    /// for each, which held the party screen's frame up by 5 ms on a busy machine. The client is handed over in a later frame.
    /// </summary>
    public static void ConnectAside(string token, string appVersion, IRoomListener listener, Action<RoomClient> onOpened)
    {
        Log.Info("Connecting to photon...");
        var client = new RoomClient();
        client.AddListener(listener);
        var (settings, credentials) = (SettingsFor(appVersion), CredentialsOf(Backend.Data.GetPlayfabId(), token));
        var nickname = Backend.Data.GetUsername() ?? "";
        Task.Run(() =>
        {
            var isAccepted = false;
            try
            {
                isAccepted = client.Connect(settings, credentials, nickname);
            }
            catch (Exception e)
            {
                // Reported as a refused connection, so that the owner does not wait for it for ever.
                Log.Fault(e, "Opening a room-service connection");
            }

            MainThread.Post(() =>
            {
                if (isAccepted)
                    Log.Info("Connection successfull!");
                else
                    Log.Error("Failed to connect...");

                onOpened(client);
            });
        });
    }

    /// <summary>The region as the menus show it: the selection, and where that has led once the client is in a room.</summary>
    public static string RegionLabel(RoomClient? client)
    {
        var selected = SelectedRegion.ToUpperInvariant();
        if (client is not { IsInRoom: true, Region: { } region })
            return NameOf(selected);

        return selected == BestRegion ? $"{NameOf(selected)} ({NameOf(region)})" : NameOf(region);
    }

    /// <summary>A region in the player's language where it has a name, such as the automatic choice; else its code.</summary>
    static string NameOf(string region) =>
        (Terms.TryTranslate("REGION_" + region.ToUpperInvariant(), out var name) ? name : region).ToUpperInvariant();

    static RoomRegion Locate(RegionDefinition region, DnsEndPoint home) =>
        new(region.Region, region.Host ?? home.Host, region.Port ?? home.Port);
}
