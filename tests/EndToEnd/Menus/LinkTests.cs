/*
 * Clicks through to linked pages from the rate popup, settings and news, and checks for a phrase
 * of each page's text, with Follow making the round trip from button to page and back.
 */
using Ringfall.Client.Menus.Play;

namespace Ringfall.EndToEnd.Menus;

public sealed class LinkTests
{
    [Fact]
    public void Every_link_that_ships_leads_to_a_page() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        PopupManager.Instance.OpenPopup(RatePopupHelper.Address);
        Follow("did not come from a store", "RATE");

        game.Open(MenuStates.Settings);
        Follow("random id", "LEGAL", "PRIVACY POLICY");
        Follow("Play fair", "LEGAL", "TERMS OF SERVICE");

        game.Open(MenuStates.News);
        Follow("--server", "COMMUNITY");
        Follow("Glide toward", "TIPS");

        void Follow(string pageText, params string[] buttons)
        {
            Array.ForEach(buttons, button => game.Click(button));
            game.WaitUntil(() => game.Shows(pageText));
            game.Click("OK");
            // A popup still open here would stand in the way of the next round's clicks.
            game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive());
        }
    }));
}
