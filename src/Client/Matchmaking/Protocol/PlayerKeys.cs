namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>The properties of a player in a match room.</summary>
public static class PlayerKeys
{
    public const string PLAYER_PROPERTIES_SKIN_KEY = "SkinID";
    public const string PLAYER_PROPERTIES_GLIDER_KEY = "GliderID";
    public const string PLAYER_PROPERTIES_SKIN_COLOR_KEY = "SkinColorID";
    public const string PLAYER_PROPERTIES_TROPHIES_KEY = "TROPHY_COUNT";
    public const string SpawnPoint = "spawn_point";
    public const string SpawnIndex = "spawn_index";
    public const string SpawnTarget = "spawn_target";
    public const string Team = "TEAM";
    public const string SceneLoaded = "SCENE_LOADED";
    public const string PARTY_SIZE_KEY = "PARTY_SIZE";
    public const string PLAYER_PROPERTIES_TEAMMATE_KEY = "TEAMMATE";
    public const string PLAYER_PROPERTIES_PARTY_KEY = "PARTY_ID";

    /// <summary>The <see cref="PLAYER_PROPERTIES_TEAMMATE_KEY"/> of a party member who chose nobody.</summary>
    public const string NO_TEAMMATE = "NONE";
}
