/*
 * Plays one solo match through a fixed script and saves a picture at each stage, from the
 * countdown to spectating. All stages share the same match and must run in order: bots placed at
 * the start are aimed at or used as killers later, and the closing kills use up the player's
 * protection and respawn. QuickMatch changes the match directly, while key presses and the mouse
 * queue work the interface as a player would.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Backpack;
using Ringfall.Client.Menus.Placement;
using Ringfall.Content.Models.Things;

namespace Ringfall.Tools.Shots;

/// <summary>Every state of the HUD in a solo match.</summary>
public sealed class HudShots : ShotSet
{
    public override string Name => "hud";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.WaitForState(MenuStates.Tutorial);
        SaveManager.Instance.SetStringArray("SELECTED_EMOTES", ["EMOTE_SMILE", "EMOTE_WAVE", "EMOTE_CRY", "EMOTE_LOVE"]);
        // The player's three deaths at the end rest on these numbers: DEATH_PROTECTION takes the
        // first, the single respawn takes the second, and the third eliminates him.
        var match = new QuickMatch(game, respawns: 1, perks: [(PerkItem.LUNCH_BOX, 2), (PerkItem.DEATH_PROTECTION, 1), (PerkItem.BOLTS_SHOE, 0)]);
        studio.SaveAfter(1.3f, "countdown");
        studio.SaveAfter(2.4f, "start");
        match.Land().PacifyBots();
        match.Teleport(match.Me, 0, 0);
        match.Teleport(match.Bot(0), 6, -1);
        match.Teleport(match.Bot(1), -6, 2);
        // The newest gun, so that one just added shows its icon and name here.
        match.Give(match.Me, $"WEAPON_{Guns.All.Max()}", tier: 2);
        studio.SaveAfter(0.4f, "new-weapon");

        game.Run(1);
        var spare = match.Drop("WEAPON_SHOTGUN", 0, 0);
        game.WaitUntil(() => game.Shows(Terms.Translate("HUD_PICKING")));
        studio.SaveAfter(0.4f, "swapping");
        // The gun lies where the player stands, so it is removed before the level-up pictures, or
        // the swap would go on behind them.
        match.Frame.Destroy(spare);

        match.Give(match.Me, "UPGRADE_UNCOMMON");
        studio.SaveAfter(0.25f, "level-up-spin");
        studio.SaveAfter(1, "level-up");
        game.Press(Key.Digit2);
        studio.SaveAfter(0.15f, "level-up-chosen");
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        game.Run(1.5f);
        // Cancelling leaves the choice unmade, which is the state to be shown. U then brings it
        // back and Digit1 settles it, so that it does not cover the fight.
        Scene.Find<PlayerUIController>()?.levelUpPopup.OnCancel();
        studio.SaveAfter(0.5f, "level-up-waiting");
        game.Press(Key.U);
        game.Run(1);
        game.Press(Key.Digit1);

        foreach (var pickup in (string[])["BIG_MAGAZINE", "CRITICAL_HIT", "CRITICAL_HIT", "SKILL_GRENADE", "COIN"])
            match.Give(match.Me, pickup);
        game.Run(3);
        // The three kills differ in their source: a bot with a gun, the ring with no killer, and
        // the player. Bots 0 and 1 are spared, since one is the target below and the other kills
        // the player later.
        match.Kill(match.Bot(4), match.Bot(5), WeaponID.SHOTGUN);
        match.Kill(EntityHandle.None, match.Bot(6), WeaponID.RING);
        match.Kill(match.Me, match.Bot(7));
        match.Hit(match.Bot(8), match.Me, 28);
        match.PointAt(match.GroundAt(6, -1) + Vector3.Up);
        InputQueue.MouseDown();
        studio.SaveAfter(0.6f, "fight");
        InputQueue.MouseUp();
        InputQueue.MouseDown(MouseButton.Right);
        studio.SaveAfter(0.4f, "throw");
        InputQueue.MouseUp(MouseButton.Right);
        match.Give(match.Me, "BANDAGE");
        studio.SaveAfter(0.05f, "perk-flash");

        match.Pack(ItemType.UPGRADE_RARE, 2);
        match.Pack(ItemType.UPGRADE_LEGENDARY);
        game.Press(Key.Tab);
        game.Run(2);
        game.Click(Scene.FindAll<BackpackSlot>().First(slot => slot.Item?.ItemType == ItemType.UPGRADE_RARE).Widget);
        studio.SaveAfter(0.5f, "backpack");
        game.Press(Key.Tab);
        ShootWhileOpen("emotes", Key.T);
        ShootWhileOpen("map", Key.M);
        ShootWhileOpen("developer-overlay", Key.F3);

        match.Kill(match.Bot(1), match.Me);
        studio.SaveAfter(0.6f, "perk-saved");
        match.Kill(match.Bot(1), match.Me);
        game.WaitUntil(() => game.Shows("Respawns left: 0"));
        studio.SaveAfter(1.7f, "respawn");
        match.Land().Kill(match.Bot(1), match.Me);
        game.WaitUntil(() => Scene.Find<PlacementUIController>() is not null);
        studio.SaveAfter(2, "eliminated");
        Scene.Find<PlayerUIController>()?.OnCloseEliminatedScreen();
        studio.SaveAfter(3, "spectating");

        // The same key opens and closes the view. The short run first gives the view before it
        // time to go away.
        void ShootWhileOpen(string shot, Key key)
        {
            game.Run(0.4f);
            game.Press(key);
            studio.SaveAfter(0.5f, shot);
            game.Press(key);
        }
    }
}
