/*
 * Ties the address of each progression screen and pass popup to the method that builds it.
 */
using Ringfall.Client.Menus.BattlePass;

namespace Ringfall.Content.Screens.Progression;

/// <summary>The screens that show how far the player has come, and their popups.</summary>
public static class ProgressionScreens
{
    public static void Register()
    {
        // The builders are passed as method groups, so nothing is built during registration. A
        // screen's address is derived from its menu state, while the two popups carry their own.
        Templates.Register(MenuStates.AddressOf(MenuStates.Quests), QuestsScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.XpRoad), TrophyRoadScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.BattlePass), BattlePassScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Profile), ProfileScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Leaderboard), LeaderboardScreen.Build);
        Templates.Register(PremiumPassPopup.Address, PassPopups.Premium);
        Templates.Register(PassTierPopup.Address, PassPopups.Tier);
    }
}
