/*
 * Registers the builders of the main menu screens under the addresses of their menu states, then
 * lets the play and settings popups register their own.
 */
using Ringfall.Content.Screens.MatchRewards;
using Ringfall.Content.Screens.News;
using Ringfall.Content.Screens.Play;
using Ringfall.Content.Screens.Settings;
using Ringfall.Content.Screens.Tutorial;

namespace Ringfall.Content.Screens;

/// <summary>The screens and popups on the menu's main road.</summary>
public static class MainScreens
{
    public static void Register()
    {
        // Build is passed as a method, not called here. The state has to be the one the screen is
        // built for, as MatchRewardsScreen names MenuStates.MatchRewards itself.
        Templates.Register(MenuStates.AddressOf(MenuStates.Play), PlayScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Tutorial), TutorialScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.MatchRewards), MatchRewardsScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Settings), SettingsScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.News), NewsScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.ComingSoon), ComingSoonScreen.Build);
        PlayPopups.Register();
        SettingsPopups.Register();
    }
}
