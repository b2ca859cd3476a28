using System.Runtime.CompilerServices;
using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.TrophyRoad;
using Ringfall.EndToEnd.Backend;
using Ringfall.Engine.Canvas.Drawing;

namespace Ringfall.EndToEnd.Menus;

/// <summary>The whole menu at once. Screens and popups are found by their addresses, so a new one is swept too.</summary>
public class SweepTests
{
    static readonly Key[] WaysOut = [Key.Escape, Key.Enter, Key.Space];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_screen_and_popup_is_complete_and_the_keyboard_leads_home(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            Screen.Resize(width, height);
            game.SkipToPlayScreen();
            var prefix = MenuStates.AddressOf("");
            var states = Templates.Addresses.Where(address => address.StartsWith(prefix)).Select(address => address[prefix.Length..]);
            var popups = Templates.Addresses.Where(address => address.Contains("Popup") && address != PopupManager.WaitPopup);

            Visit(states.Except([MenuStates.Login, MenuStates.Play]), state => MenuStateManager.Instance.OpenState(state));
            Visit(popups, popup => PopupManager.Instance.OpenPopup(popup, Fill));

            void Visit(IEnumerable<string> places, Action<string> open)
            {
                Assert.NotEmpty(places);
                foreach (var place in places.ToList())
                {
                    open(place);
                    game.Run(1);
                    Assert.False(IsHome(game), place);
                    new CanvasBatcher().Collect();
                    GoHome(game, place);
                }
            }
        }));

    [Fact]
    public void No_request_that_fails_leaves_the_player_waiting() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        game.SkipToPlayScreen();
        game.Season();
        game.FinishQuests(1);
        tapped.Tap.IsDown = true;

        Fails(MenuStates.Shop, () => game.ClickEach(Offers.Big, "Buy"));
        Fails(MenuStates.Quests, () => game.Click("CLAIM"));
        Fails(MenuStates.Quests, () => game.ClickEach("Reroll", "SWAP"));
        Fails(MenuStates.Quests, () => game.ClickEach("PREMIUM PASS", "Buy"));
        Fails(MenuStates.BattlePass, () => game.ClickEach("SkipTier", "Buy"));
        Fails(MenuStates.BattlePass, () => Scene.FindAll<BattlePassViewController>()[0].OnTryClaim(Currencies.Coins, isPremium: false, 0));
        Fails(MenuStates.XpRoad, () => Scene.FindAll<XPRoadViewController>()[0].OnTryClaimReward(6, Currencies.Coins, RewardType.CURRENCY));
        Fails(MenuStates.Settings, () => Submit("CHANGE NAME", "Skipper", "FREE"));
        Fails(MenuStates.Settings, () => Submit("DELETE ACCOUNT", "DELETE", "DELETE", "OK"));
        Fails(MenuStates.JoinParty, () => Submit(opener: null, "12345", "JOIN"));

        // Last, because leaving it sends one more request, whose error would cover the next screen.
        Fails(MenuStates.Loadout, () => game.ClickEach("ITEMS", "PERK_ITEM_LUNCH_BOX", "Upgrade", "Buy"));
        Assert.Empty(Log.Faults);
        Assert.Empty(Log.MissingContent);

        void Fails(string state, Action request, [CallerArgumentExpression(nameof(request))] string what = "")
        {
            game.Open(state);
            Settle();
            var sent = tapped.Tap.Requests.Count;
            request();
            game.WaitUntil(() => tapped.Tap.Requests.Count > sent && !game.ShowsPopup(PopupManager.WaitPopup), seconds: 120, what);
            GoHome(game, what);
        }

        void Submit(string? opener, string text, params string[] buttons)
        {
            if (opener is not null)
                game.Click(opener);
            game.WaitUntil(() => Keyboard.Receiver is not null);
            game.Type(text);
            Settle();
            game.ClickEach(buttons);
        }

        // The menus' own background requests fail too while the line is down, and their errors are not what is being tried here.
        void Settle() => game.WaitUntil(() =>
        {
            var isQuiet = PlayFabHelper.IsSettled;
            var isCovered = game.ShowsPopup(PopupManager.InteractiveErrorPopup);
            if (isQuiet && isCovered)
                game.Click("OK");
            return isQuiet && !isCovered;
        });
    });

    /// <summary>A friend request that nobody has made cannot be answered.</summary>
    static void Fill(Node popup) => popup.GetInChildren<FriendRequestPopup>()?.SetData("Pip", "pip", countdown: 60, onPopupClosed: null);

    static bool IsHome(GameDriver game) =>
        game.State == MenuStates.Play && !MenuStateManager.Instance.opening && !PopupManager.Instance.AnyPopupActive();

    /// <summary>
    /// Leaves by the keys a player would press. Home counts only once no request is under way: one sent on the way out (a screen saves
    /// as it closes) would otherwise answer on the next screen, and its error would cover that.
    /// </summary>
    static void GoHome(GameDriver game, string from) => game.WaitUntil(
        () =>
        {
            var key = WaysOut.FirstOrDefault(key => game.Buttons.Any(button => button.Shortcut == key));
            if (key != default && !IsHome(game))
                game.Press(key);
            return IsHome(game) && PlayFabHelper.IsSettled;
        },
        what: $"the way home from {from}");
}
