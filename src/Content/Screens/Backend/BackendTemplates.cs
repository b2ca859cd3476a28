namespace Ringfall.Content.Screens.Backend;

/// <summary>The backend client's managers and screens.</summary>
public static class BackendTemplates
{
    public static void Register()
    {
        Templates.Register(MenuStates.AddressOf(MenuStates.Login), LoginScreen.Build);
        Templates.Register(RerollQuestPopupController.Address, QuestWidgets.RerollPopup);
    }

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
        new SkinManager { SkinColors = SkinColors() },
        new AnalyticsManager(),
        new BackendAnalyticsHelper(),
        new GamePlayAnalyticsCollector());

    static List<Color> SkinColors() =>
    [
        Color.Hex(0xF2B98A), Color.Hex(0xFFD9B8), Color.Hex(0xD9955F), Color.Hex(0xA86B42),
        Color.Hex(0x734628), Palette.Blossom, Color.Hex(0x8FE0D0), Color.Hex(0xB9A6FF),
    ];
}
