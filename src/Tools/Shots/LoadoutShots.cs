/*
 * Walks through the loadout by clicking buttons and saves a picture after each group of clicks,
 * first with a new account and then after Season has changed it. Each step starts from the screen
 * or popup that the last one left open, so steps cannot be moved or dropped alone. The local
 * functions Tour and Save share the one running game.
 */
namespace Ringfall.Tools.Shots;

/// <summary>Every tab, page and popup of the loadout, as a new player sees them and as a seasoned one does.</summary>
public sealed class LoadoutShots : ShotSet
{
    public override string Name => "loadout";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        game.Click("LOADOUT");
        Tour("new");
        // The tour ends on the ITEMS tab, and that is where this slot is clicked.
        Save("locked-slot", "LockedSlot");
        game.Click("close");
        Save("shop-locked", "SKINS", "GET MORE");

        game.Season();
        Tour("seasoned");
        Save("colors", "SKINS", "SKIN_LOTL", "SkinColor");
        Save("filter", "SkinColor", "All");
        Save("locked-skin", "Rare", "SKIN_FINN");
        Save("emote-wheel", "EMOTES", "EMOTE_GUITAR", "LOADOUT_USE", "EmoteSlot2");
        Save("admire", "SAVE", "Admire");

        Save("perks-equipped", "ITEMS", "PERK_ITEM_COWBOY_HAT", "LOADOUT_USE", "PERK_ITEM_BOLTS_SHOE", "LOADOUT_USE");
        Save("perk-info", "PerkInfo");
        Save("perks-overview", "close", "EquippedInfo");
        game.Press(Key.Escape);
        Save("perk-replace", "PERK_ITEM_LUCKY_DRAW", "LOADOUT_USE", "PERK_ITEM_TURBO_DRINK", "LOADOUT_USE");
        Save("perk-upgrade", "PerkSlot1", "PERK_ITEM_LUNCH_BOX", "Upgrade");
        Save("perk-upgraded", "Buy");
        Save("level-ups", "CONTINUE", "LEVEL-UPS", "SKILL_TURRET");
        Save("level-ups-help", "LevelUpInfo");

        // The level is written into the account before the perk's page is opened again, so that
        // the page shows the new value.
        game.Edit(("$.Holdings.PERK_ITEM_SQUIRE_SHIELD.Level", 4));
        Save("perk-highest", "back", "PERKS", "PERK_ITEM_SQUIRE_SHIELD", "PerkInfo");
        game.Click("close");
        Terms.Language = "Spanish";
        Save("items-spanish");

        void Tour(string account)
        {
            foreach (var tab in (string[])["SKINS", "EMOTES", "GLIDERS", "ITEMS"])
                Save($"{tab.ToLowerInvariant()}-{account}", tab);
        }

        // With no clicks given, this only waits and saves, as "items-spanish" does after the
        // change of language.
        void Save(string shot, params string[] clicks)
        {
            game.ClickEach(clicks);
            studio.SaveAfter(2, shot);
        }
    }
}
