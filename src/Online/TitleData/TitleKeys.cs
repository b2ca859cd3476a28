/*
 * Gives each entry of the title data one constant for its key, so that the code asking for an
 * entry and the stored data agree on a single spelling. The compiler copies constants into the
 * assemblies that use them, so a changed key reaches such an assembly only when it is rebuilt as
 * well.
 */
namespace Ringfall.Online.TitleData;

/// <summary>The keys of the title data: the configuration that the server hands to every client, one file each in data/title.</summary>
public static class TitleKeys
{
    public const string App = "app_config";
    public const string Shop = "shop_config";
    public const string Leagues = "league_config";
    public const string Matchmaking = "matchmaking_config";
    public const string Quality = "quality_config";
    public const string FirstMatch = "first_match_config";
    public const string Username = "username_config";
    public const string Social = "social_config";
    public const string Http = "http_config";
    public const string ItemSlots = "item_slots_config";
    public const string ItemLevels = "items_config";
    public const string BattlePass = "battle_pass_config";
    public const string LootBoxVisuals = "lootbox_visuals_config";
    public const string Tutorial = "tutorial_config";
    public const string SoloMode = "game_mode_solo";
    public const string DuoMode = "game_mode_duo";
    public const string Quests = "quest_config";
    public const string TrophyRoad = "xp_road_config";
}
