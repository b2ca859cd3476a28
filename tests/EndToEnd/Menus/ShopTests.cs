/*
 * Plays through the shop and the screens that hand out rewards: boxes, ads, the daily spin,
 * unlocks, perk cards and the flying currency icons. Most tests pass a script to Play, which
 * starts counting purchase requests, brings a new player to the play screen and then runs the
 * script. Checks compare what is on screen with the account's balances and with that count, so a
 * purchase that is sent twice or not at all shows up. Tests that start on the free offers set the
 * shop's sub state before they open it.
 */
using System.Text.Json;
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;
using Ringfall.Content.Screens.Shop;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Menus;

public class ShopTests
{
    /// <summary>
    /// Seconds to run after each tap on a box, so that the reward's animation is over before its
    /// texts are read.
    /// </summary>
    const float LongestStep = 2;

    /// <summary>
    /// Sorted, because the tab test sorts the names it finds and compares the two sequences in
    /// order.
    /// </summary>
    static readonly string[] FreeNow = [.. new[] { Offers.Free, Offers.Ad, Offers.Spin }.Order()];
    static readonly string[] Boxes = [.. new[] { Offers.Coin, Offers.Big, Offers.Elite }.Order()];

    /// <summary>
    /// Raised by the log handler in Play and reset nowhere in this class, so the exact counts in
    /// the tests rely on each isolated run starting at zero.
    /// </summary>
    static int purchasesSent;

    [Fact]
    public void A_box_shows_its_rewards_in_order_and_turns_a_duplicate_into_tokens() => Isolated.Run(() => Play(game =>
    {
        // Every skin, so that whichever the box holds is one the player has; a skin added to the catalog joins the draw.
        game.Hold([(Currencies.Gems, 200), .. Skins().Select(skin => (skin, 1))]);
        game.Open(MenuStates.Shop);
        game.Click(Offers.Big);
        game.Click("Buy");
        game.WaitUntil(() => game.Shows("CLICK TO OPEN"));

        // A later reply replaces the cached rewards; the box must not notice.
        PlayFabHelper.Instance.UpdateRewards([], null);
        // Both are looked up once and read again after every tap, so they must stay the same
        // objects while the box is emptied.
        var (view, card) = (Find<LootboxViewController>(), Find<RewardDisplayHelper>());
        Assert.True(view.emptySlot?.Active);
        // The first entry is the count before any tap; each of the four taps adds one more, which
        // makes five.
        List<string> steps = [view.countLabel.Text];
        for (var tap = 0; tap < 4; tap++)
        {
            game.Click("Open");
            game.Run(LongestStep);
            steps.Add($"{card.headerTop.Text} {view.countLabel.Text}{(card.duplicateRoot.Active ? " duplicate" : "")}");
            Assert.False(view.emptySlot?.Active);
        }

        // The box counts three rewards, and the count falls to 0 with the skin. The tokens for the
        // duplicate come as a fourth step that the count leaves out.
        Assert.Equal(["3", "COINS 2", "ITEM 1", "SKIN 0 duplicate", "TOKENS 0"], steps);
        // The lower header shows the balance after the gain, not the amount gained.
        Assert.Equal($"{Balance(Currencies.Tokens)}", card.headerBottom.Text);
        // One request only, and 200 gems less the price of 80 leaves 120.
        Assert.Equal((1, 120), (purchasesSent, Balance(Currencies.Gems)));
        game.Click("Open");
        game.WaitForState(MenuStates.Shop);
    }));

    static IEnumerable<string> Skins()
    {
        var text = File.ReadAllText(DataFolder.PathOf("catalog", "skins.json"));
        using var catalog = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // The ids are copied into a collection before the method returns, because the document is
        // disposed then and a lazy query would read it too late.
        return [.. catalog.RootElement.GetProperty("Items").EnumerateArray().Select(item => item.GetProperty("Id").GetString()!)];
    }

    [Fact]
    public void An_offer_beyond_the_purse_sends_nothing_and_leaves_no_preview_behind() => Isolated.Run(() => Play(game =>
    {
        game.Open(MenuStates.Shop);
        game.Click(Offers.Elite);
        // The price identifies the preview of this offer; its absence further down shows that the
        // next offer did not inherit it.
        game.WaitUntil(() => game.Shows("5000"));
        game.Click("Buy");
        game.Click("OK");
        Assert.Equal(0, purchasesSent);

        game.Click(Offers.Coin);
        game.Run(1);
        Assert.True(game.ShowsPopup(ShopViewController.OfferPopup));
        Assert.False(game.Shows("5000"));
    }));

    [Fact]
    public void A_box_bought_while_the_game_refreshes_its_economy_of_itself_is_bought() => Isolated.Run(() => Play(game =>
    {
        OfferTheBigBox(game);
        // Looked up before the refresh starts, so that the press follows at once, with no search
        // or wait in which the answer could arrive.
        var buy = game.FindButton("Buy")!;

        // As after a refused call, the game asks the server for the whole economy; the press comes while that is under way.
        PlayFabHelper.Instance.InitEconomy(_ => { });
        buy.Click();
        game.WaitUntil(() => game.Shows("CLICK TO OPEN"));

        Assert.Equal((1, 120), (purchasesSent, Balance(Currencies.Gems)));
    }));

    [Fact]
    public void A_purchase_that_the_server_refuses_ends_in_one_error_popup() => Isolated.Run(() => Play(game =>
    {
        OfferTheBigBox(game);

        // The gems were spent elsewhere, and the game does not know yet.
        HoldOnTheServerOnly(Currencies.Gems, 0);
        game.Click("Buy");
        // The waiting popup goes when the call has ended. The extra second gives a second error
        // popup time to appear, which the check for a single active one would catch.
        game.WaitUntil(() => !game.ShowsPopup(PopupManager.WaitPopup));
        game.Run(1);
        var shown = PopupManager.Instance.popupRoot.Children.Where(popup => popup.Active).ToList();
        Assert.Equal("Purchase error", Assert.Single(shown).GetInChildren<ErrorPopupInteractive>()?.Title.Text);
    }));

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Each_tab_shows_its_own_offers_whole(int width, int height) => Isolated.Run(() => Play(game =>
    {
        Screen.Resize(width, height);
        game.Open(MenuStates.Shop);
        foreach (var (tab, offers) in new[] { ("BOXES", Boxes), ("FREE", FreeNow) })
        {
            game.Click(tab);
            game.Run(1);
            // Only buttons that a pointer could reach count, so a card that is covered or belongs
            // to a hidden tab does not pass as shown.
            var shown = Scene.FindAll<AnimatedButton>().Where(button => button.IsRunning && HitTest.Reaches(button.Widget)).ToList();
            // The intersection drops buttons that are no offers, such as the tabs. An offer of the
            // other tab stays in and makes the comparison fail.
            Assert.Equal(offers, shown.Select(card => card.Node.Name).Intersect([.. Boxes, .. FreeNow]).Order());
            // Whole means from side to side: the left edge at 0 or beyond and the right edge
            // within the screen's width.
            foreach (var card in shown.Where(card => offers.Contains(card.Node.Name)).Select(card => card.Widget.ScreenRect))
                Assert.True(card.Min.X >= 0 && card.Max.X <= Screen.Width, $"{tab}: {card}");
        }
    }));

    [Fact]
    public void The_free_box_and_a_whole_ad_each_use_one_token() => Isolated.Run(() => Play(game =>
    {
        // Taken before anything is opened, so that the end of the test can compare with them
        // whatever a new player starts with.
        var (free, ads) = (Balance(Currencies.FreeTokens), Balance(Currencies.AdTokens));
        ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
        game.Open(MenuStates.Shop);
        game.Click("NO, THANKS");
        Assert.Contains("FREE", Offering(Offers.Free));
        game.Click(Offers.Free);
        game.Click("OPEN");
        game.EmptyBox();

        // With the free box gone, its card offers what its popup now does.
        game.WaitForState(MenuStates.Shop);
        // The card has other texts as well. Keeping only these two shows that WATCH AD is there
        // and FREE is gone.
        Assert.Equal(["WATCH AD"], Offering(Offers.Free).Intersect(["FREE", "WATCH AD"]));
        game.Click(Offers.Ad);
        game.Click("close");
        game.WaitUntil(() => game.Shows("Ad error"));
        game.Click("OK");
        // Closing the ad early must cost nothing; the token is used only by the ad that is
        // collected below.
        Assert.Equal(ads, Balance(Currencies.AdTokens));

        game.Click(Offers.Ad);
        game.Click("COLLECT");
        game.EmptyBox();
        // Two requests: the free box and the collected ad. The ad that was closed early sent none.
        Assert.Equal((free - 1, ads - 1, 2), (Balance(Currencies.FreeTokens), Balance(Currencies.AdTokens), purchasesSent));
    }));

    [Fact]
    public void The_wheel_stops_on_the_granted_skin_and_the_stage_reveals_it() => Isolated.Run(() => Play(game =>
    {
        SpinViewController.SetReward(Offers.Coin, "SKIN_INKY", RewardType.SKIN, 1, duplicate: true, 40, skip: false);
        game.Open(MenuStates.Spin);
        game.WaitUntil(() => game.Shows("Inky"));

        // Picked before the wheel has finished, so that the check afterwards is about this very
        // slot and not about whichever icon has the right picture.
        var prize = Find<SpinViewController>().itemDisplayRoot.GetAllInChildren<IconSwitchHelper>()[0];
        game.Run(4);
        // Same compares references, so this also relies on loading one path twice giving one
        // sprite object.
        Assert.Same(Engine.Canvas.Sprites.Sprite.Load("Icons/SKIN_INKY"), prize.iconA.Sprite);
        game.Click("DUPLICATE");
        game.WaitForState(MenuStates.Play);
    }));

    [Fact]
    public void The_daily_spin_stops_on_what_the_server_granted_and_then_says_when_the_next_comes() => Isolated.Run(() => Play(game =>
    {
        ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
        game.Open(MenuStates.Shop);
        game.Click("NO, THANKS");
        game.Click("SPIN");
        game.WaitForState(MenuStates.Spin);

        // Single fails unless the server granted exactly one reward, and hands that one over for
        // comparison with the wheel's prize.
        var granted = Assert.Single(PlayFabHelper.Instance.Data.LastRewards);
        var prize = SpinViewController.Prize;
        Assert.Equal((granted.GetFriendlyId(), granted.Amount), (prize.ID, prize.Amount));
        Assert.Equal(PlayFabHelper.GetRewardTypeFromContentType(granted.GetCatalogItem()?.ContentType), prize.Type);
        game.WaitUntil(() => Find<NewSkinViewController>().Node.Active);
        // The draw is left to the server, so the button depends on whether the player already had
        // the prize.
        game.Click(prize.IsDuplicate ? "DUPLICATE" : "CONTINUE");

        game.WaitForState(MenuStates.Shop);
        Assert.Null(game.FindButton("SPIN"));
        // Only the hours are compared, since the minutes run on while the prize is being shown.
        Assert.Contains(Offering(Offers.Spin), text => text.StartsWith("Next spin in 23h"));
        Assert.Equal((1, 0), (purchasesSent, Balance(Currencies.FreeSpins)));
    }));

    [Fact]
    public void A_spin_taken_before_a_restart_is_still_taken_after_it()
    {
        // One folder for both runs: the second game starts from what the first left there, its
        // server's database included.
        using var profile = new TempFolder();
        Isolated.Run(() =>
        {
            using var game = new GameDriver(profile.Path);
            game.SkipToPlayScreen();
            ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
            game.Open(MenuStates.Shop);
            game.Click("SPIN");
            game.WaitForState(MenuStates.Spin);
        });
        Isolated.Run(() =>
        {
            using var game = new GameDriver(profile.Path);
            game.WaitForState(MenuStates.Play);
            ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
            game.Open(MenuStates.Shop);
            game.Run(1);
            Assert.Null(game.FindButton("SPIN"));
            Assert.Contains(Offering(Offers.Spin), text => text.StartsWith("Next spin in")); // 23h, or 1d 0h within the first second.
        });
    }

    [Fact]
    public void Until_ads_are_answered_for_the_ad_buttons_say_so_and_a_used_free_box_says_when_the_next_comes() =>
        Isolated.Run(() => Play(game =>
        {
            ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
            game.Open(MenuStates.Shop);
            // Unlike the other tests of the free tab, this one leaves the question open at first,
            // so the cards must show the reminder.
            Assert.Contains("Answer the ads question first", Offering(Offers.Ad));
            game.Click(Offers.Free);
            game.Click("OPEN");
            game.EmptyBox();

            game.WaitForState(MenuStates.Shop);
            Assert.Contains("Answer the ads question first", Offering(Offers.Free));
            Assert.Contains(Offering(Offers.Free), text => text.StartsWith("Next box in 3h"));
            game.Click(Offers.Ad);
            game.WaitUntil(() => game.Shows("ONE QUESTION FIRST"));
            game.Click("OK");

            game.Click("ALLOW");
            game.Run(1.5f);
            // Once the question is answered, the used free box offers an ad in place of the
            // reminder.
            Assert.Contains("WATCH AD", Offering(Offers.Free));
            Assert.DoesNotContain("Answer the ads question first", Offering(Offers.Ad));
        }));

    [Fact]
    public void The_plus_beside_the_gems_leads_to_where_gems_are_earned() => Isolated.Run(() => Play(game =>
    {
        game.Click($"Buy{Currencies.Gems}");
        game.WaitUntil(() => game.ShowsPopup(GemSourcesPopup.Address));
        game.Click("QUESTS");
        game.WaitForState(MenuStates.Quests);
        Assert.False(PopupManager.Instance.AnyPopupActive());
    }));

    [Fact]
    public void Unlocks_are_shown_in_turn_and_the_last_decides_where_to_go() => Isolated.Run(() => Play(game =>
    {
        string[] unlocks = [UnlocksManager.BATTLE_PASS_UNLOCK, UnlocksManager.SHOP_UNLOCK];
        BackgroundRenderingController.Instance.unlockReward.Unlocks.AddRange(unlocks.Select(UnlocksManager.Instance.GetItem));
        game.Open(MenuStates.UnlockReward);
        game.Click("CONTINUE");
        // With two unlocks queued, the first CONTINUE must stay on this screen. The second leaves
        // for the shop, because the shop's unlock is the last in the list.
        Assert.Equal(MenuStates.UnlockReward, game.State);
        game.Click("CONTINUE");
        game.WaitForState(MenuStates.Shop);
    }));

    [Fact]
    public void A_claimed_tile_is_tinted_once_however_often_it_is_filled() => Isolated.Run(() => Play(game =>
    {
        var tile = RewardTile.Build();
        var look = MenuVisualManager.Instance.GetRewardVisual("RANDOM_SKIN_EPIC");
        // The tuple fills the same tile twice, fresh first and claimed second. The calls below
        // claim it again and then undo it, so a tint applied on top of the last one would change
        // the colours.
        var (fresh, claimed) = (Colors(isClaimed: false), Colors(isClaimed: true));

        Assert.NotEqual(fresh, claimed);
        Assert.Equal(claimed, Colors(isClaimed: true));
        Assert.Equal(fresh, Colors(isClaimed: false));

        Engine.Maths.Color[] Colors(bool isClaimed)
        {
            tile.SetData(look, 1, isLocked: false, isClaimed, hideClaim: false);
            // The spread copies the colours into a new array, so a later fill cannot alter an
            // earlier result. Inactive graphics are included because a fill may hide some of them.
            return [.. tile.GetAllInChildren<Graphic>(includeInactive: true).Select(graphic => graphic.Color)];
        }
    }));

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void A_perk_card_offers_an_upgrade_only_below_the_highest_level(int level, bool offersUpgrade) => Isolated.Run(() => Play(game =>
    {
        const string Perk = "PERK_ITEM_SQUIRE_SHIELD";
        // The amount is the same in both rows, so that only the level decides: 0 leaves room for
        // an upgrade, and 4 is the highest.
        game.Edit(($"$.Holdings.{Perk}.Amount", 30), ($"$.Holdings.{Perk}.Level", level));
        var card = Find<RewardDisplayHelper>();
        card.DisplayReward(new LootboxReward(ContentTypes.Perk, Perk, 1));
        Assert.Equal(offersUpgrade, card.upgradeArrow.Active);
    }));

    [Fact]
    public void A_noted_gain_flies_to_its_counter_once() => Isolated.Run(() => Play(game =>
    {
        var bursts = 0;
        CurrencyAnimationController.OnCoinSpawn += () => bursts++;
        // The noted gain is a preference under the currency's own key. The first visit to the play
        // screen plays it and sets it back to 0, so the second finds nothing to play.
        Preferences.SetInt(Currencies.Coins, 50);
        for (var visit = 0; visit < 2; visit++)
        {
            game.Open(MenuStates.Shop);
            game.Open(MenuStates.Play);
        }

        Assert.Equal((1, 0), (bursts, Preferences.GetInt(Currencies.Coins)));
    }));

    [Fact]
    public void A_flight_cut_short_by_leaving_the_screen_leaves_no_icon_behind() => Isolated.Run(() => Play(game =>
    {
        Preferences.SetInt(Currencies.BattlePassPoints, 30);
        game.Open(MenuStates.Shop);
        game.Open(MenuStates.Play);
        var flight = Scene.FindAll<CurrencyAnimationController>().Single(flight => flight.triggerKey == Currencies.BattlePassPoints);
        // An icon with a sprite is the sign that the flight is under way; leaving earlier would
        // cut nothing short.
        game.WaitUntil(() => flight.Node.GetAllInChildren<Image>().Any(icon => icon.Sprite is not null));

        game.Open(MenuStates.Shop);
        game.Open(MenuStates.Play);
        game.Run(2);
        // Inactive images are searched too, so an icon that was merely hidden with its sprite
        // still set fails the test.
        Assert.DoesNotContain(flight.Node.GetAllInChildren<Image>(includeInactive: true), icon => icon.Sprite is not null);
    }));

    /// <summary>Changes a holding on the server only, as a purchase made elsewhere would.</summary>
    static void HoldOnTheServerOnly(string id, int amount)
    {
        var file = Path.Combine(Application.ProfileFolder, "server", "ringfall.db");
        // Without pooling the connection lets go of the file when it is disposed, instead of
        // holding it open beside the running game.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        using var update = database.CreateCommand();
        // There is no filter, so the amount is set on every account in this profile's database.
        update.CommandText = "UPDATE accounts SET state = json_set(state, $path, $amount)";
        update.Parameters.AddWithValue("$path", $"$.Holdings.{id}.Amount");
        update.Parameters.AddWithValue("$amount", amount);
        update.ExecuteNonQuery();
    }

    /// <summary>The texts on an offer's card.</summary>
    static string[] Offering(string offer) =>
    [
        .. Scene.FindAll<AnimatedButton>().Single(card => card.Node.Name == offer).Node.GetAllInChildren<Label>()
            .Where(label => label.IsRunning).Select(label => label.Text),
    ];

    /// <summary>
    /// Includes inactive nodes, so that a view can be fetched before it is shown. It takes the
    /// first match and throws when there is none.
    /// </summary>
    static T Find<T>() where T : class => Scene.FindAll<T>(includeInactive: true)[0];

    /// <summary>Opens the big box's offer with gems enough for it, once the shop's own calls have been answered.</summary>
    static void OfferTheBigBox(GameDriver game)
    {
        game.Hold((Currencies.Gems, 200));
        game.Open(MenuStates.Shop);
        game.Click(Offers.Big);
        // The second comes first so that the calls made by opening the shop and the offer are
        // under way; waiting for quiet straight away could end before they start.
        game.Run(1);
        game.WaitForQuiet();
    }

    static void Play(Action<GameDriver> script)
    {
        // Subscribed before the player starts, so no purchase goes uncounted. A line counts only
        // when it holds both words, which leaves out other requests and any line without REQUEST.
        Log.Written += (_, line) => purchasesSent += line.Contains("REQUEST") && line.Contains("PurchaseGeneric") ? 1 : 0;
        NewPlayer.Plays(game =>
        {
            game.SkipToPlayScreen();
            script(game);
        });
    }
}
