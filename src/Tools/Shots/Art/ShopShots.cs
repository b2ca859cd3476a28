/*
 * Drives one game through the shop and saves a picture at each stop. The steps share that game and
 * depend on their order: Browse ends with the big offer open, and OpenBox begins by pressing its
 * Buy button. Reveal and Tiles set up their prizes and tiles directly instead of earning them
 * through play.
 */
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;
using Ringfall.Content.Kit;
using Ringfall.Content.Screens.Shop;

namespace Ringfall.Tools.Shots.Art;

/// <summary>The shop and its popups, the daily spin, the opening of a box, every kind of card and tile, the wheel and an unlock.</summary>
public sealed class ShopShots : ShotSet
{
    public override string Name => "shop";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        // Sets the balances before the shop opens, so that the purchase in OpenBox can be paid
        // for.
        game.Hold((Currencies.Gems, 500), (Currencies.Coins, 2450));
        Browse(studio, game);
        OpenBox(studio, game);
        Reveal(studio, game);
        Tiles(studio, game);
    }

    static void Browse(Studio studio, GameDriver game)
    {
        // Chosen before the shop opens, so that it comes up on the free tab.
        ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
        game.Open(MenuStates.Shop);
        studio.SaveAfter(1, "free-tab");
        game.Click("ALLOW");
        game.Click("WATCH AD");
        studio.SaveAfter(1, "ad");
        game.Press(Key.Escape);
        game.Click("OK");

        game.Click(Offers.Free);
        studio.SaveAfter(1, "offer-free");
        game.Click("close");
        game.Click("SPIN");
        game.WaitForState(MenuStates.Spin);
        studio.SaveAfter(2.5f, "spin-granted");
        // The wheel's prize is not fixed here, so either button may appear: one for a new prize,
        // the other for one already owned. Waiting for just one of them could wait in vain.
        game.WaitUntil(() => game.FindButton("CONTINUE") is not null || game.FindButton("DUPLICATE") is not null);
        studio.SaveAfter(1, "spin-granted-prize");
        game.Click(game.FindButton("CONTINUE") is null ? "DUPLICATE" : "CONTINUE");
        game.WaitForState(MenuStates.Shop);
        studio.SaveAfter(1, "free-tab-after-spin");

        game.Click("BOXES");
        studio.SaveAfter(1, "boxes-tab");
        game.Click(Offers.Coin);
        studio.SaveAfter(1, "offer-coin");
        game.Click("close");
        game.Click(Offers.Big);
        studio.SaveAfter(1, "offer-big");
    }

    static void OpenBox(Studio studio, GameDriver game)
    {
        // Needs the offer that Browse left open.
        game.Click("Buy");
        game.WaitForState(MenuStates.LootBox);
        studio.SaveAfter(0.2f, "box-iris");
        // The waits follow on from each other: this picture comes 1.6 seconds after the box screen
        // opens, and after the key press the next three come at 0.45, 1.05 and 2.05 seconds.
        studio.SaveAfter(1.4f, "box-waiting");
        game.Press(Key.Space);
        studio.SaveAfter(0.45f, "box-opening");
        studio.SaveAfter(0.6f, "box-burst");
        studio.SaveAfter(1, "card-first");

        // The opened box's rig is reused: each Convert puts another reward on it, so one opening
        // shows four kinds of card, whatever it really held.
        var rig = Scene.FindAll<LootboxHelper>()[0];
        LootboxReward[] rewards =
        [
            new(ContentTypes.Skin, "SKIN_MARINA", 1), new(ContentTypes.Glider, "GLIDER_JELLY", 1, duplicateCount: 40),
            new(ContentTypes.Emote, "EMOTE_COFFEE", 1), new(ContentTypes.Perk, "PERK_ITEM_BOLTS_SHOE", 4),
        ];
        foreach (var reward in rewards)
        {
            rig.Convert(reward);
            // The name comes from the content type, so a second reward of the same type would get
            // the same picture name.
            studio.SaveAfter(1.2f, $"card-{reward.contentType.ToLowerInvariant()}");
        }
    }

    static void Reveal(Studio studio, GameDriver game)
    {
        // Fixes the prize before the screen opens, unlike the spin in Browse, so this picture
        // shows the same skin on each run.
        SpinViewController.SetReward(Offers.Coin, "SKIN_INKY", RewardType.SKIN, 1, duplicate: false, 0, skip: false);
        game.Open(MenuStates.Spin);
        studio.SaveAfter(2.5f, "spin");
        studio.SaveAfter(3, "spin-prize");

        var stage = BackgroundRenderingController.Instance;
        // The reward is given its item before the background and the screen that show it are
        // brought up.
        stage.unlockReward.Init(UnlocksManager.Instance.GetItem(UnlocksManager.SHOP_UNLOCK));
        stage.DisplayUnlockBackground();
        game.Open(MenuStates.UnlockReward);
        studio.SaveAfter(1, "unlock");

        game.Open(MenuStates.Play);
        PopupManager.Instance.OpenPopup<LockedItemPopup>(LockedItemPopup.Address, popup => popup.SetData(3, 5));
        studio.SaveAfter(1, "locked-slot");
    }

    static void Tiles(Studio studio, GameDriver game)
    {
        string[] looks =
        [
            Currencies.Coins, Currencies.Gems, "ITEMS", Offers.Elite, "RANDOM_SKIN_LEGENDARY", "RANDOM_GLIDER_RARE",
            "RANDOM_EMOTE_UNCOMMON",
            UnlocksManager.WEAPON_UNLOCK_SNIPER,
        ];
        // One column per look, so that each pass of the loop below fills one row: locked, then
        // ready to claim, then claimed. Eight looks make 24 tiles.
        var grid = Ui.Grid(looks.Length, RewardTile.Width, RewardTile.Height).Gap(Metrics.SmallGap + Metrics.TinyGap);
        // Nothing here closes the locked-slot popup, so the canvas brings its own backdrop and a
        // high sort order.
        Scene.Add(UiKit.MenuCanvas(sortOrder: 100, UiKit.Backdrop(), grid));
        foreach (var (isLocked, isClaimed) in new[] { (true, false), (false, false), (false, true) })
        {
            foreach (var look in looks.Select(MenuVisualManager.Instance.GetRewardVisual))
                grid.AddChild(RewardTile.Build()).SetData(look, 250, isLocked, isClaimed, hideClaim: false);
        }

        studio.SaveAfter(1, "tiles");
    }
}
