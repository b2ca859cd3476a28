/*
 * Names each screen by the string that also finds its template: AddressOf puts "MenuStates/" in
 * front, so Shop is looked up at "MenuStates/SHOP_VIEW". Changing a value therefore means
 * registering the template under the new address too, while renaming a constant does not.
 */
namespace Ringfall.Client.Menus;

/// <summary>The ids of the menu's screens.</summary>
public static class MenuStates
{
    /// <summary>Not a screen: opening it goes back.</summary>
    public const string Back = "BACK";
    public const string Login = "LOGIN_VIEW";
    public const string Play = "PLAY_VIEW";
    public const string Tutorial = "TUTORIAL_VIEW";
    public const string Matchmaking = "MATCHMAKING_VIEW";
    public const string Party = "PARTY_VIEW";
    public const string JoinParty = "JOIN_PARTY_VIEW";
    public const string Shop = "SHOP_VIEW";
    public const string LootBox = "LOOTBOX_VIEW";
    public const string UnlockReward = "UNLOCK_REWARD_VIEW";
    public const string Spin = "SPIN_VIEW";
    /// <summary>
    /// The one screen id without the _VIEW ending. AddressOf adds no ending of its own, so the
    /// template's address is exactly "MenuStates/MATCH_REWARDS".
    /// </summary>
    public const string MatchRewards = "MATCH_REWARDS";
    public const string Settings = "SETTINGS_VIEW";
    public const string Controls = "CONTROLS_VIEW";
    public const string News = "NEWS_VIEW";
    public const string ComingSoon = "COMING_SOON_VIEW";
    public const string Leaderboard = "LEADERBOARD_VIEW";
    public const string Quests = "QUESTS_VIEW";
    public const string XpRoad = "XP_ROAD_VIEW";
    public const string BattlePass = "BATTLE_PASS_VIEW";
    public const string Profile = "PROFILE_VIEW";
    public const string Loadout = "LOADOUT_VIEW";

    /// <summary>Where a screen's template is registered.</summary>
    public static string AddressOf(string state) => "MenuStates/" + state;
}
