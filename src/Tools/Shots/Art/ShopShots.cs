using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;
using Ringfall.Content.Kit;
using Ringfall.Content.Screens.Shop;

namespace Ringfall.Tools.Shots.Art;

/// <summary>The shop and its popups, the opening of a box, every kind of card and tile, the wheel and an unlock.</summary>
public sealed class ShopShots : ShotSet
{
    public override string Name => "shop";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        game.Hold((Currencies.Gems, 500), (Currencies.Coins, 2450));
        Browse(studio, game);
        OpenBox(studio, game);
        Reveal(studio, game);
        Tiles(studio, game);
    }

    static void Browse(Studio studio, GameDriver game)
    {
        ShopViewController.SHOP_SUB_STATE = ShopViewController.FreeTab;
        game.Open(MenuStates.Shop);
        Shoot(studio, game, "free-tab");
        game.Click("ALLOW");
        game.Click("WATCH AD");
        Shoot(studio, game, "ad");
        game.Press(Key.Escape);
        game.Click("OK");

        foreach (var (offer, shot) in new[] { (Offers.Free, "offer-free"), (Offers.Coin, "offer-coin") })
        {
            game.Click(offer);
            Shoot(studio, game, shot);
            game.Click("close");
        }

        game.Click("BOXES");
        Shoot(studio, game, "boxes-tab");
        game.Click(Offers.Big);
        Shoot(studio, game, "offer-big");
    }

    static void OpenBox(Studio studio, GameDriver game)
    {
        game.Click("Buy");
        game.WaitForState(MenuStates.LootBox);
        Shoot(studio, game, "box-iris", 0.2f);
        Shoot(studio, game, "box-waiting", 1.4f);
        game.Press(Key.Space);
        Shoot(studio, game, "box-opening", 0.45f);
        Shoot(studio, game, "box-burst", 0.6f);
        Shoot(studio, game, "card-first");

        var rig = Scene.FindAll<LootboxHelper>()[0];
        LootboxReward[] rewards =
        [
            new(ContentTypes.Skin, "SKIN_MARINA", 1), new(ContentTypes.Glider, "GLIDER_JELLY", 1, duplicateCount: 40),
            new(ContentTypes.Emote, "EMOTE_COFFEE", 1), new(ContentTypes.Perk, "PERK_ITEM_BOLTS_SHOE", 4),
        ];
        foreach (var reward in rewards)
        {
            rig.Convert(reward);
            Shoot(studio, game, $"card-{reward.contentType.ToLowerInvariant()}", 1.2f);
        }
    }

    static void Reveal(Studio studio, GameDriver game)
    {
        SpinViewController.SetReward(Offers.Coin, "SKIN_INKY", RewardType.SKIN, 1, duplicate: false, 0, skip: false);
        game.Open(MenuStates.Spin);
        Shoot(studio, game, "spin", 2.5f);
        Shoot(studio, game, "spin-prize", 3);

        var stage = BackgroundRenderingController.Instance;
        stage.unlockReward.Init(UnlocksManager.Instance.GetItem(UnlocksManager.SHOP_UNLOCK));
        stage.DisplayUnlockBackground();
        game.Open(MenuStates.UnlockReward);
        Shoot(studio, game, "unlock");

        game.Open(MenuStates.Play);
        PopupManager.Instance.OpenPopup<LockedItemPopup>(LockedItemPopup.Address, popup => popup.SetData(3, 5));
        Shoot(studio, game, "locked-slot");
    }

    static void Tiles(Studio studio, GameDriver game)
    {
        string[] looks =
        [
            Currencies.Coins, Currencies.Gems, "ITEMS", Offers.Elite, "RANDOM_SKIN_LEGENDARY", "RANDOM_GLIDER_RARE",
            "RANDOM_EMOTE_UNCOMMON",
            UnlocksManager.WEAPON_UNLOCK_SNIPER,
        ];
        var grid = Ui.Grid(looks.Length, RewardTile.Width, RewardTile.Height).Gap(Metrics.SmallGap + Metrics.TinyGap);
        Scene.Add(UiKit.MenuCanvas(sortOrder: 100, UiKit.Backdrop(), grid));
        foreach (var (isLocked, isClaimed) in new[] { (true, false), (false, false), (false, true) })
        {
            foreach (var look in looks.Select(MenuVisualManager.Instance.GetRewardVisual))
                grid.AddChild(RewardTile.Build()).SetData(look, 250, isLocked, isClaimed, hideClaim: false);
        }

        Shoot(studio, game, "tiles");
    }

    static void Shoot(Studio studio, GameDriver game, string name, float seconds = 1)
    {
        game.Run(seconds);
        studio.Save(name);
    }
}
