namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>The properties of a player in a match room.</summary>
public static class PlayerKeys
{
    public const string Skin = "SkinID";
    public const string Glider = "GliderID";
    public const string SkinColor = "SkinColorID";
    public const string Trophies = "TROPHY_COUNT";
    public const string SpawnPoint = "spawn_point";
    public const string SpawnIndex = "spawn_index";
    public const string SpawnTarget = "spawn_target";
    public const string Team = "TEAM";
    public const string SceneLoaded = "SCENE_LOADED";
    public const string PartySize = "PARTY_SIZE";
    public const string Teammate = "TEAMMATE";
    public const string PartyId = "PARTY_ID";

    /// <summary>The <see cref="Teammate"/> of a party member who chose nobody.</summary>
    public const string NoTeammate = "NONE";
}
