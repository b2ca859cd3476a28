/*
 * Plays the loadout screens through a GameDriver and checks what is chosen, saved, shown and
 * carried into a match. Most tests go through InLoadout, which brings a new player to the loadout;
 * clicks then go by button name, and the outcome is read from SkinManager or from the views in the
 * scene. The restart test instead opens three games in turn over two profile folders, so each sees
 * only what an earlier one left on disk.
 */
using Ringfall.Client.Match.Players;
using Ringfall.Client.Menus.Customize;
using Ringfall.Client.Menus.Customize.Perks;
using Ringfall.Client.Menus.Leaderboard;
using Ringfall.Client.Menus.Stage;
using Ringfall.EndToEnd.Hud;

namespace Ringfall.EndToEnd.Menus;

public class LoadoutTests
{
    const string Use = "LOADOUT_USE";
    const string LunchBox = "PERK_ITEM_LUNCH_BOX";
    const string CowboyHat = "PERK_ITEM_COWBOY_HAT";

    static SkinManager Skins => SkinManager.Instance;

    [Fact]
    public void A_loadout_survives_a_restart_enters_the_match_and_shows_to_others()
    {
        // Both folders are made outside the isolated runs, so they outlast each game and are
        // deleted only when the whole test ends.
        using var profile = new TempFolder();
        using var otherProfile = new TempFolder();
        var (folder, otherFolder) = (profile.Path, otherProfile.Path);
        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.SkipToPlayScreen();
            game.Season();
            game.ClickEach("LOADOUT", "SKIN_PUFFIN", Use, "GLIDERS", "GLIDER_KITE", Use, "EMOTES", "EMOTE_LOVE", Use, "EmoteSlot4", "SAVE");
            game.ClickEach("ITEMS", LunchBox, Use, "Upgrade", "Buy", "CONTINUE", "SKINS", "SkinColor", "Color5", "SkinColor", "back");
            // Skin and colour are read back from the profile's AvatarUrl, where other players find
            // them too. Without this wait the game could be disposed before the last click, the
            // colour, had arrived there.
            game.WaitUntil(() => ProfileExtensions.GetProfileMetadata(PlayFabHelper.Instance.Data.PlayerProfile.AvatarUrl)
                is { Skin: "SKIN_PUFFIN", SkinColor: 5 });
            Assert.Empty(Log.Faults);
        });
        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Play);
            game.Click("BATTLE");
            game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 120);
            var player = PlayerManager.Instance.GetPlayerData(Assert.IsType<Game>(game.Match).LocalSlot);
            Assert.NotNull(player);
            Assert.Equal(("SKIN_PUFFIN", "GLIDER_KITE", 5), (player.SkinID, player.GliderID, player.SkinColor));
            // Index 4 is the EmoteSlot4 clicked in the first run.
            Assert.Equal("EMOTE_LOVE", player.EmoteIDs[4]);
            Assert.Equal(((int)PerkHelper.Convert(LunchBox), 1), (player.PerkItems[0], player.PerkItemLevels[0]));
        });

        // Another device, on the same server's storage.
        Directory.Move(Path.Combine(folder, "server"), Path.Combine(otherFolder, "server"));
        // This folder holds only the moved server directory and nothing of the first device's own,
        // so the game goes through SkipToPlayScreen as for a new player, while the leaderboard
        // still knows the first one.
        Isolated.Run(() =>
        {
            using var game = new GameDriver(otherFolder);
            game.SkipToPlayScreen();
            game.Click("LEADERBOARD");
            // Until the board and its first row exist the chain yields null, which fails the
            // pattern and keeps the wait going.
            game.WaitUntil(() =>
                Scene.Find<LeaderboardViewController>()?.itemRoot.GetInChildren<UIItemHelper>()?.images[0].Sprite is { } leader
                && leader == Sprite.Load("Icons/SKIN_PUFFIN/5"));
        });
    }

    [Fact]
    public void An_emote_moves_between_slots_only_when_saved() => Isolated.Run(() => InLoadout(game =>
    {
        game.Hold(("EMOTE_LOVE", 1));
        // The first save puts EMOTE_SMILE in slot 4. EMOTE_LOVE is then tried in slot 1 and in
        // slot 2 before one save, so only slot 2 keeps it.
        game.ClickEach("EMOTES", Use, "EmoteSlot4", "SAVE", "EMOTE_LOVE", Use, "EmoteSlot1", "EmoteSlot2", "SAVE");
        // Slot 0 is dropped by closing without a save, and saving into slot 2 again changes
        // nothing.
        game.ClickEach(Use, "EmoteSlot0", "close", Use, "EmoteSlot2", "SAVE");
        Assert.Equal(["", "", "EMOTE_LOVE", "", "EMOTE_SMILE", ""], Skins.EmotesManager.SelectedItemIDs);

        // Saving into a taken slot moves EMOTE_LOVE from 2 to 4 and pushes EMOTE_SMILE out, rather
        // than swapping the two.
        game.ClickEach(Use, "EmoteSlot4", "SAVE");
        Assert.Equal(["", "", "", "", "EMOTE_LOVE", ""], Skins.EmotesManager.SelectedItemIDs);
    }));

    [Fact]
    public void A_locked_skin_is_only_tried_on_and_the_filter_lasts_one_visit() => Isolated.Run(() => InLoadout(game =>
    {
        game.ClickEach("All", "Rare", "SKIN_FINN");
        var plate = Scene.FindAll<SelectedCosmeticView>()[0].skinName;
        Assert.Equal(("Finn", true), (plate.selectedName.Text, plate.selectedLockedIcon.Active));
        Assert.Null(game.FindButton(Use));
        // SKIN1 is missing only because of the Rare filter; it is back below, once the visit to
        // the gliders has reset the list.
        Assert.Null(game.FindButton("SKIN1"));

        game.ClickEach("GLIDERS", "SKINS", "GET MORE");
        Assert.Equal("Pip", plate.selectedName.Text);
        Assert.NotNull(game.FindButton("SKIN1"));
        Assert.True(game.Shows("Unlocks on the trophy road at 5"));
    }));

    [Fact]
    public void With_no_slot_free_a_perk_replaces_the_chosen_one() => Isolated.Run(() => InLoadout(game =>
    {
        // Without coins the upgrade further down can be opened but not paid for.
        game.Hold((LunchBox, 4), (CowboyHat, 1), (Currencies.Coins, 0));
        // The hat takes slot 0. The lunch box then finds no free slot and waits for a choice, and
        // a click on slot 1, though that is empty, places nothing.
        game.ClickEach("ITEMS", CowboyHat, Use, LunchBox, Use, "PerkSlot1");
        game.Run(1);
        Assert.Equal([CowboyHat, "", "", ""], Skins.PerkManager.SelectedItemIDs);

        // Slot 0 holds the hat, so this click completes the pending replacement.
        game.ClickEach("PerkSlot0", "Upgrade");
        Assert.Equal([LunchBox, "", "", ""], Skins.PerkManager.SelectedItemIDs);
        game.WaitUntil(() => game.Shows("Not enough coins"));
        Assert.False(Scene.FindAll<UpgradeItemPopup>()[0].upgradeButton.IsUsable);

        game.ClickEach("close", "REMOVE");
        Assert.All(Skins.PerkManager.SelectedItemIDs, Assert.Empty);
        // Removing the perk puts its tile back among the others and offers Use again.
        Assert.All([LunchBox, CowboyHat, Use], button => Assert.NotNull(game.FindButton(button)));
    }));

    [Fact]
    public void The_character_and_an_upgrades_model_turn_when_dragged() => Isolated.Run(() => InLoadout(game =>
    {
        game.WaitUntil(() => BackgroundRenderingController.Current is not null);
        AssertTurns(BackgroundRenderingController.Instance.charRotator.Node, new Vector2(Screen.Width / 4, Screen.Height / 2));

        game.ClickEach("ITEMS", "LEVEL-UPS", "LevelUpInfo", "back", "SKILL_TURRET");
        AssertTurns(Scene.FindAll<PerkItemDisplayHelper>()[0].rotator.Node, Scene.FindAll<UiPerkItemDrag>()[0].Widget.ScreenRect.Center);

        void AssertTurns(Node model, Vector2 from)
        {
            // The rotation is compared while the button is still down, so the drag itself must
            // turn the model. The short runs let the game see press and move as separate steps,
            // and the release leaves the mouse free for the next call.
            var before = model.Rotation;
            InputQueue.MouseMove(from);
            InputQueue.MouseDown();
            game.Run(0.1f);
            InputQueue.MouseMove(from + new Vector2(150, 0));
            game.Run(0.1f);
            Assert.NotEqual(before, model.Rotation);
            InputQueue.MouseUp();
        }
    }));

    public static TheoryData<int, int, string> ShapesAndLanguages
    {
        get
        {
            var cases = new TheoryData<int, int, string>();
            // Each shape is a row of boxed values, hence the casts; it yields two cases, one for
            // each language.
            foreach (var shape in WindowShapes.All)
            {
                foreach (var language in (string[])["English", "Spanish"])
                    cases.Add((int)shape[0], (int)shape[1], language);
            }

            return cases;
        }
    }

    /// <summary>Each name once shrank only itself: in Spanish "PLANEADORES" stood smaller than the loadout's other tabs.</summary>
    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void The_tabs_of_a_row_show_their_names_at_one_size(int width, int height, string language) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        Terms.Language = language;
        game.Open(MenuStates.Loadout);
        // The tabs are found by their term here, since the text on them changes with the language.
        game.Click("LOADOUT_ITEMS");
        game.Run(0.5f);

        var top = ((string[])["LOADOUT_SKINS", "LOADOUT_EMOTES", "LOADOUT_GLIDERS", "LOADOUT_ITEMS"])
            .Select(tab => Assert.IsType<Label>(game.FindButton(tab)?.Node.GetInChildren<Label>()));
        // Selectors on hidden pages are left out, so only rows that the player can see are
        // measured.
        var pages = Scene.FindAll<TabSelector>().Where(row => row.Node.ActiveInScene)
            .Select(row => row.options.Select(option => option.button.labels[0]));
        foreach (var row in pages.Prepend(top).Select(Enumerable.ToList))
        {
            // A label's visible size is its font size times its shrink scale: 30 at 0.8 shows as
            // 24, and its neighbours must then show 24 as well.
            var sizes = row.Select(label => label.FontSize * label.ShownScale).ToList();
            var shown = string.Join(", ", row.Zip(sizes, (label, size) => $"{label.Text} at {size:0.#}"));
            Assert.True(sizes.Max() - sizes.Min() < 0.01f, $"In {language} the tabs {shown} differ.");
            // Equal sizes alone would also pass if every name overflowed, so none may be drawn
            // larger than the scale at which it fits.
            Assert.All(row, label => Assert.True(label.ShownScale <= label.FitScale, $"{label.Text} is larger than its tab."));
        }
    }, width, height));

    /// <summary>
    /// Runs the script with a new player on the loadout's opening page; callers wrap it in
    /// Isolated.Run themselves.
    /// </summary>
    static void InLoadout(Action<GameDriver> script) => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Open(MenuStates.Loadout);
        script(game);
    });
}
