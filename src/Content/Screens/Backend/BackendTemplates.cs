/*
 * Ties the login screen and the quest reroll popup to their template addresses, and builds the
 * node that carries the backend's managers. Register hands over the build methods, not finished
 * widgets.
 */
using Ringfall.Content.Models.Characters;

namespace Ringfall.Content.Screens.Backend;

/// <summary>The backend client's managers and screens.</summary>
public static class BackendTemplates
{
    public static void Register()
    {
        Templates.Register(MenuStates.AddressOf(MenuStates.Login), LoginScreen.Build);
        Templates.Register(RerollQuestPopupController.Address, QuestWidgets.RerollPopup);
    }

    /// <summary>
    /// Each call makes a new node with its own managers, so a second call gives a second set.
    /// </summary>
    public static Node Singletons() => new Node("Backend").With(
        new PlayFabHelper(),
        new PlayFabEconomyManager(),
        new SocialLoginHelper(),
        new PlayFabAuthenticationHelper(),
        new PlayFabGameManager(),
        new FriendHelper(),
        new PlayerStatisticsManager(),
        new LeagueManager(),
        new UnlocksManager(),
        new QuestHelper { rarityColors = QuestWidgets.Difficulties() },
        new SkinManager { SkinColors = [.. SkinTones.All] },
        new AnalyticsManager(),
        new BackendAnalyticsHelper(),
        new GamePlayAnalyticsCollector());
}
