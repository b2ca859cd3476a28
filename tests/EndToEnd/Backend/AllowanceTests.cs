using Ringfall.Client.Matchmaking.Party.Friends;
using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.TrophyRoad;
using Ringfall.Online.Settings;
using Ringfall.Server.Limits;
using static Ringfall.EndToEnd.Backend.TappedGame;

namespace Ringfall.EndToEnd.Backend;

/// <summary>What a player sees who makes more calls than an account may.</summary>
public sealed class AllowanceTests
{
    [Fact]
    public void A_call_past_the_allowance_tells_the_player_to_wait_and_the_game_goes_on() => Isolated.Run(() =>
    {
        // A game's start makes four calls; these few more are soon spent, and none comes back within the test.
        var allowance = new Rate(Burst: 8, TimeSpan.FromDays(1));
        using var rig = new TappedGame(limits: new PlayerLimits { RequestsPerAccount = allowance });
        var answered = 0;
        while (rig.Await<FriendResponse?>(done => Helper.RemoveFriends(["nobody"], done)) is not null)
            Assert.InRange(++answered, 1, allowance.Burst);

        rig.Game.WaitUntil(() => rig.Game.Shows("You tried that too often. Try again in a minute."));
        Assert.Equal(LoginState.LOGGED_IN, PlayFabHelper.Current?.LoginState);

        // A purchase that is turned away changed nothing, and the game does not ask for the economy again, to be turned away too. The
        // last call, turned away as well, comes after any such refresh.
        var refreshes = rig.Tap.To(FunctionNames.InitEconomy).Count;
        Assert.Null(rig.Await<BackendResponse?>(done => Helper.ClaimGenericReward("lootbox_coin_config", done)));
        Assert.Null(rig.Await<FriendResponse?>(done => Helper.RemoveFriends(["nobody"], done)));
        Assert.Equal(refreshes, rig.Tap.To(FunctionNames.InitEconomy).Count);
    });

    /// <summary>
    /// The road, the pass and an upgrade close every popup once their call has failed, the server's words with them, and say nothing
    /// of their own: a player turned away there had seen the wait popup go and nothing else. The spin put the shop's "Try again later"
    /// over the server's words.
    /// </summary>
    [Fact]
    public void The_road_the_pass_an_upgrade_and_the_spin_tell_a_player_turned_away_to_wait_and_change_nothing() => Isolated.Run(() =>
    {
        const string TooOften = "You tried that too often. Try again in a minute.";
        const string Perk = "PERK_ITEM_LUNCH_BOX";
        var allowance = new Rate(Burst: 30, TimeSpan.FromDays(1));
        using var rig = new TappedGame(limits: new PlayerLimits { RequestsPerAccount = allowance, PacesResults = false });
        rig.Game.SkipToPlayScreen();
        rig.Game.Hold((Currencies.Coins, 5000), (Currencies.Gems, 500), (Currencies.FreeSpins, 1), (Perk, 9));
        while (rig.Await<FriendResponse?>(done => Helper.RemoveFriends(["nobody"], done)) is not null)
        {
        }

        object Standing() => (
            string.Join(",", PlayFabEconomyManager.Instance.playerBalances),
            string.Join(",", XPRoadHelper.GetClaimedRewards().claimed),
            BattlePassHelper.GetCurrentBattlePassLevel(),
            SkinManager.Instance.GetCurrentItemLevel(Perk));
        var before = Standing();
        Assert.True(PlayFabEconomyManager.Instance.CanUpgradeItem(Perk) && LuckySpin.IsReady);

        (string State, Action Press)[] presses =
        [
            (MenuStates.XpRoad, () => Scene.FindAll<XPRoadViewController>()[0].OnTryClaimReward(0, "UNLOCK_SHOP", RewardType.UNLOCK)),
            (MenuStates.BattlePass, () => Scene.FindAll<BattlePassViewController>()[0].TryPurchasePassTier()),
            (MenuStates.Loadout, () => SkinManager.Instance.UpgradeItem(Perk)),
            (MenuStates.Shop, LuckySpin.Take),
        ];
        foreach (var (state, press) in presses)
        {
            PopupManager.Instance.CloseAllPopups(force: true);
            rig.Game.Open(state);
            Assert.False(rig.Game.Shows(TooOften));
            press();
            rig.Game.WaitUntil(() => rig.Game.Shows(TooOften) && !rig.Game.ShowsPopup(PopupManager.WaitPopup));
            Assert.False(rig.Game.Shows("Try again later"));
        }

        Assert.Equal(before, Standing());
        Assert.Equal(LoginState.LOGGED_IN, PlayFabHelper.Current?.LoginState);
    });

    /// <summary>A party's lobby that the room service will not let the player reach had sent the game back to the play screen without
    /// a word, and left the rewards screen's way back into the party under its wait popup for good.</summary>
    [Fact]
    public void A_party_that_the_room_service_turns_away_says_why_and_ends_on_the_play_screen() => Isolated.Run(() =>
    {
        // The menus' presence takes the one connection that the account may open in the test's time.
        var once = new Rate(Burst: 1, TimeSpan.FromDays(1));
        using var rig = new TappedGame(limits: new PlayerLimits { RoomConnectionsPerAccount = once, PacesResults = false });
        rig.Game.WaitUntil(() => Scene.Find<MenuPresence>() is { IsOnline: true });
        rig.Game.SkipToPlayScreen();

        rig.Game.Open(MenuStates.Party);
        rig.Game.WaitUntil(() => rig.Game.Shows("You connected too often. Try again in a moment."));
        rig.Game.WaitForState(MenuStates.Play);
        Assert.False(rig.Game.ShowsPopup(PopupManager.WaitPopup));
    });

    /// <summary>A login that the server held back was told "Can't reach the server", which it had just answered.</summary>
    [Fact]
    public void A_login_that_the_server_holds_back_says_so_and_gets_in_on_its_own_once_it_may() => Isolated.Run(() =>
    {
        var onceAFewSeconds = new Rate(Burst: 1, TimeSpan.FromSeconds(5));
        using var rig = new TappedGame(isDown: true, limits: new PlayerLimits { LoginsPerAddress = onceAFewSeconds, PacesResults = false });
        rig.Game.WaitUntil(() => rig.Game.Shows("Can't reach the server"));

        // Another game at the same address has just logged in.
        using var http = new HttpClient();
        var neighbour = new ScriptedPlayer(http, rig.ServerUrl, BackendSettings.Load(), "neighbour");
        neighbour.LoginAsync().Wait();
        rig.Tap.IsDown = false;
        rig.Game.WaitUntil(() => rig.Game.Shows("Too many logins just now, still trying..."));
        rig.WaitForLogin();
    });
}
