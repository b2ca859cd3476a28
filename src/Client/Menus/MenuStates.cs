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
    public const string MatchRewards = "MATCH_REWARDS";

    /// <summary>Where a screen's template is registered.</summary>
    public static string AddressOf(string state) => "MenuStates/" + state;
}
