namespace Ringfall.Online.Settings;

/// <summary>The deployment settings that client and server share, from data/settings/backend.json.</summary>
public sealed record BackendSettings
{
    public required List<PlayFabEnvironmentConfig> Environments { get; init; }

    /// <summary>Where a server started without options answers.</summary>
    public required string LocalApiUrl { get; init; }

    /// <summary>The account service: an absolute URL, or one relative to the function API in use.</summary>
    public required string AccountServiceUrl { get; init; }

    public required string RoomApplicationId { get; init; }
    public required string[] UserAgentFragments { get; init; }
    public required RequestHashSettings RequestHash { get; init; }
    public required ResultHashSettings ResultHash { get; init; }

    /// <summary>The environment variable that holds a server's own replay key, and the developer's who downloads from it.</summary>
    public const string ReplayKeyVariable = "RINGFALL_REPLAY_KEY";

    /// <summary>
    /// The shipped replay key. Everyone who has the game has it too, so no server serves recordings for it: each takes one of its own
    /// from <see cref="ReplayKeyVariable"/>.
    /// </summary>
    public required string ReplayKey { get; init; }

    public required uint MinutesWithoutFocusAllowed { get; init; }

    /// <summary>The key that lets developers download players' recordings: their own if they set one, else the shipped one.</summary>
    public string ReplayKeyInUse() => Environment.GetEnvironmentVariable(ReplayKeyVariable) ?? ReplayKey;

    /// <summary>Reads the settings from a data folder; by default the one beside the program.</summary>
    public static BackendSettings Load(string? dataFolder = null) =>
        BackendJson.ReadFile<BackendSettings>(Path.Combine(dataFolder ?? ShippedDataFolder, "settings", "backend.json"));

    public static string ShippedDataFolder => Path.Combine(AppContext.BaseDirectory, "data");
}
