/*
 * Goes through the menu screens in one running game and saves each after a pause of 1.5 seconds,
 * which Save adds for all of them. Screens are opened by state, while lists and legal texts are
 * reached by clicks on the screen before. The language changes last, because the earlier clicks
 * look for English texts.
 */
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Settings;

namespace Ringfall.Tools.Shots;

/// <summary>The screens and popups on the menu's main road.</summary>
public sealed class MenuShots : ShotSet
{
    /// <summary>
    /// Each address opens and closes its popup and also names its picture, so the entries must
    /// differ from one another.
    /// </summary>
    static readonly string[] Popups =
    [
        LanguageChangePopup.Address, RegionChangePopup.Address, GraphicsPopup.Address, NameChangePopup.Address, DeleteAccountPopup.Address,
        UpdatePopupHelper.Address, RatePopupHelper.Address, PlayViewController.OutdatedPopup,
    ];

    public override string Name => "menu";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.WaitForState(MenuStates.Tutorial);
        Save("guide");

        game.SkipToPlayScreen();
        Save("play");
        game.Click("SOLO ROYALE");
        Save("play-modes");
        game.Click("DUO ROYALE");

        game.Open(MenuStates.News);
        game.WaitUntil(() => game.Shows("COMMUNITY"));
        Save("news");
        game.Open(MenuStates.ComingSoon);
        Save("coming-soon");
        game.Open(MenuStates.Settings);
        Save("settings");
        game.Click("LEGAL");
        Save("settings-legal");
        game.Click("PRIVACY POLICY");
        Save("privacy");
        game.Click("OK");
        foreach (var popup in Popups)
        {
            PopupManager.Instance.OpenPopup(popup);
            Save(popup);
            // Closing each popup before the next one opens keeps them from piling up in the
            // pictures.
            PopupManager.Instance.ClosePopup(popup);
        }

        Terms.Language = "Spanish";
        Save("settings-spanish");
        game.Open(MenuStates.Play);
        Save("play-spanish");

        void Save(string shot)
        {
            studio.SaveAfter(1.5f, shot);
        }
    }
}
