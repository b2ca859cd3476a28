/*
 * Stages fights in a running game and checks what the HUD then shows and where. The staged tests
 * land through QuickMatch with the bots pacified, move, hit or kill fighters by direct calls, run
 * the game until the HUD has reacted, and compare the screen rectangles of its parts. The layout
 * theories repeat this for each window shape, as a part that fits in one may collide in another.
 * The last two tests check how the controls answer the input device and how the player's own
 * choices reach the HUD.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Counters;
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Hud.Emotes;
using EquippedPerksUI = Ringfall.Client.Hud.Perks.EquippedPerksUI;
using Ringfall.Client.Match.Controls;
using Ringfall.Content.Models.Icons;
using Ringfall.EndToEnd.Match;

namespace Ringfall.EndToEnd.Hud;

/// <summary>What a player sees of the HUD in a fight: the level-up choice, the controls and the faces.</summary>
public class FightHudTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_level_up_choice_covers_no_bar_feed_or_toast_and_stays_away_until_asked(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        var match = new QuickMatch(game, bots: 6, perks: [(PerkItem.LUNCH_BOX, 1), (PerkItem.COWBOY_HAT, 1), (PerkItem.ANTI_BLAST, 1)])
            .Land().PacifyBots();
        var hud = Scene.FindAll<PlayerUIController>().Single();
        // Bots 1 to 5 are each credited with a kill on bot 0, which gives the feed rows to hold
        // against the choice.
        for (var kill = 1; kill <= 5; kill++)
            match.Kill(match.Bot(kill), match.Bot(0));
        // Two upgrades, so that the reminder has a count to show once the choice is closed unused.
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        match.Give(match.Me, "WEAPON_AK");
        // Both must be up at the same moment, or the choice would be measured against a preview
        // that is not there.
        game.WaitUntil(() => hud.levelUpPopup.IsRunning && hud.perksUI.preview.IsRunning, seconds: 2);

        var choice = hud.levelUpPopup.Widget.ScreenRect;
        var feed = Scene.FindAll<KillEventUI>().Single().itemRoot.Children.Where(row => row.Active).Select(row => row.Widget.ScreenRect);
        var perks = Scene.FindAll<EquippedPerksUI>().Single().perksRoot;
        // A hidden part could pass the overlap check and prove nothing, so the perks and the
        // health bar have to be showing first.
        Assert.True(perks.Node.ActiveInScene);
        Assert.True(hud.healthUI.IsRunning);
        Assert.All(
            [
                hud.healthUI.Widget.ScreenRect, hud.healthUI.ammoBarRoot.Widget.ScreenRect, hud.perksUI.preview.Widget.ScreenRect,
                perks.ScreenRect, .. feed,
            ],
            covered => Assert.False(choice.Overlaps(covered), $"{choice} covers {covered}"));

        game.Run(1);
        game.Click(hud.levelUpPopup.GetAllInChildren<AnimatedButton>().Single(button => button.Node.Name == "close").Widget);
        game.Run(1.5f);
        Assert.False(hud.levelUpPopup.IsRunning);
        Assert.True(hud.levelUpReminder.IsRunning);
        // Closing the choice spends nothing: both upgrades are still waiting.
        Assert.Contains("2", hud.levelUpReminder.count.Text);

        // A further upgrade opens the choice again by itself, and cancelling puts it away just as
        // the close button did.
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        game.WaitUntil(() => hud.levelUpPopup.IsRunning, seconds: 1);
        hud.levelUpPopup.OnCancel();
        game.Run(1);
        Assert.False(hud.levelUpPopup.IsRunning);

        // The key opens the choice without a new upgrade, on those still pending, and the reminder
        // gives way to it.
        game.Press(Key.U);
        game.WaitUntil(() => hud.levelUpPopup.IsRunning && !hud.levelUpReminder.IsRunning, seconds: 1);
    }, width, height));

    /// <summary>
    /// Respawning ends in the middle of the opening fights. The notice that says so once hung a band across the screen above the
    /// player, over whoever was shooting at him from a few steps up the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_end_of_respawning_is_told_at_the_top_over_no_fighter_and_no_counter(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        var match = new QuickMatch(game, bots: 2, respawns: 1, respawnsEndAfter: 30).Land().PacifyBots();
        // The bots stand 4 and 7 up the field from the player, where a notice hung too low would
        // cover them.
        match.Teleport(match.Me, 0, 0);
        match.Teleport(match.Bot(0), 0, 4);
        match.Teleport(match.Bot(1), 1.5f, 7);
        var hud = Scene.FindAll<PlayerUIController>().Single();
        // At a scale of exactly one the notice has its full size; measured earlier, it could seem
        // to cover less than it does. The 40 seconds leave room for the 30 after which respawning
        // ends.
        game.WaitUntil(() => hud.respawnUI.Node.ActiveInScene && hud.respawnUI.Node.LocalScale == Vector3.One, seconds: 40);

        var notice = hud.respawnUI.Widget.ScreenRect;
        var fighters = ((EntityHandle[])[match.Me, match.Bot(0), match.Bot(1)]).Select(Figure);
        var counters = ((Node[])[hud.gameStats.Node, hud.minimapRoot, hud.networkStatus]).Select(part => part.Widget.ScreenRect);
        Assert.All(fighters.Concat(counters), covered => Assert.False(notice.Overlaps(covered), $"The notice {notice} covers {covered}."));
        // Screen heights count from the bottom, so the notice's lower edge has to lie in the top
        // 15 percent: above 918 in a window 1080 high.
        Assert.True(notice.Bottom > Screen.Height * 0.85f, $"The notice {notice} reaches down into the field.");

        // Head to feet, and a little to either side, as the fighter stands on the screen.
        Rect Figure(EntityHandle fighter)
        {
            var feet = match.Frame.PositionOf(fighter).ToVector3();
            // The head is taken 2.3 above the feet. Perspective may lean the line between them
            // either way, hence the smaller and the larger X below. In a window 1080 high the
            // margin comes to about 32 pixels.
            var (low, high) = (Camera.Main!.WorldToScreen(feet).XY, Camera.Main.WorldToScreen(feet + Vector3.Up * 2.3f).XY);
            return Rect.Between(new(Math.Min(low.X, high.X), low.Y), new(Math.Max(low.X, high.X), high.Y)).Grown(Screen.Height * 0.03f);
        }
    }, width, height));

    /// <summary>
    /// A row of the kill feed once stood with its killer's name cut off at the left edge of the screen. Every row, with the
    /// longest names that a player may take, must stand whole on the screen once it has slid in, and while others come.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_row_of_the_kill_feed_stands_whole_on_the_screen_with_the_longest_names(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        var match = new QuickMatch(game, bots: 8).Land().PacifyBots();
        // Sixteen of the widest letters make the longest rows. Even bots are all W and odd ones
        // all M, so each kill below pairs one of each.
        for (var bot = 0; bot < 8; bot++)
            match.Frame.GetRunTimePlayer(RuntimePlayer.FirstBotPlayerID + bot)!.PlayerName = new string(bot % 2 == 0 ? 'W' : 'M', 16);

        var feed = Scene.FindAll<KillEventUI>().Single();
        // Half a pixel of slack, so that rounding at the edge does not count as leaving the
        // screen.
        var screen = new Rect(Vector2.Zero, Screen.Size).Grown(0.5f);
        WeaponID[] weapons = [WeaponID.AK, WeaponID.DEPLOYABLE_TURRET, WeaponID.GRENADE_LAUNCHER];
        for (var kill = 1; kill < 8; kill++)
        {
            // Each victim is credited with the next kill: bot 0 fells bot 1, bot 1 fells bot 2,
            // and so on. The weapon changes with every row, as 1 % 3 gives the turret, 2 % 3 the
            // launcher and 3 % 3 the AK.
            match.Kill(match.Bot(kill - 1), match.Bot(kill), weapons[kill % weapons.Length]);

            // Long enough for the new row to slide in, short of the oldest one's time to go.
            game.Run(0.9f);
            foreach (var row in feed.itemRoot.Children.Where(row => row.ActiveInScene))
            {
                var glass = row.Require<UIItemHelper>().objects[0].Widget.ScreenRect;
                Assert.True(screen.Contains(glass.Min) && screen.Contains(glass.Max), $"After kill {kill} the row {glass} leaves the screen.");
            }
        }
    }, width, height));

    [Fact]
    public void A_burst_of_hits_shows_each_number_clear_of_the_others_in_a_wide_window() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        var match = new QuickMatch(game, bots: 2).Land().PacifyBots();
        match.Teleport(match.Me, 0, 0);
        match.Teleport(match.Bot(0), 4, 0);
        game.Run(0.5f);
        // The damage numbers are found below as the running labels directly under this node.
        var layer = Scene.FindAll<PlayerNameController>().Single().Node;

        // Kept so that the test cannot pass on an empty screen: without several numbers up at once
        // there would be no pairs to compare.
        var mostShown = 0;
        for (var hit = 0; hit < 8; hit++)
        {
            match.Hit(match.Me, match.Bot(0), damage: 7);
            // Four looks of 0.05 seconds put the hits 0.2 seconds apart, so new numbers appear
            // while earlier ones still stand.
            for (var look = 0; look < 4; look++)
            {
                game.Run(0.05f);
                var shown = Scene.FindAll<Label>().Where(label => label.Node.Parent == layer && label.IsRunning).ToList();
                mostShown = Math.Max(mostShown, shown.Count);
                // Takes each pair once: for labels a, b and c it gives (a, b), (a, c) and (b, c),
                // and never a label with itself.
                foreach (var (first, second) in shown.SelectMany((a, i) => shown.Skip(i + 1).Select(b => (a, b))))
                    Assert.False(
                        first.Widget.ScreenRect.Overlaps(second.Widget.ScreenRect),
                        $"After hit {hit + 1}, {first.Widget.ScreenRect} covers {second.Widget.ScreenRect}.");
            }
        }

        // At least three must have shown together, and no more than the controller's itemCount.
        Assert.InRange(mostShown, 3, DamageIndicatorController.itemCount);
    }, width: 2520, height: 1080));

    [Fact]
    public void Mouse_and_keys_leave_the_corners_to_the_field_and_a_touch_brings_the_sticks_back() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        var (game, controls) = (play.Game, Scene.FindAll<TouchControlsPresence>().Single());
        // A key press alone has to fade the touch faces out and bring up the key hints.
        game.Press(Key.W);
        game.Run(0.5f);
        Assert.All(controls.touchFaces, face => Assert.Equal(0, face.Alpha));
        Assert.All(controls.keyHints, hint => Assert.True(hint.ActiveInScene));

        var stick = InputManager.Instance!.touchMoveControls;
        var centre = stick.containerRoot.ScreenRect.Center;
        // The finger lands on the stick's centre and drags 80 pixels up, so this one touch must
        // both bring the faces back and steer upwards.
        InputQueue.TouchDown(1, centre);
        InputQueue.TouchMove(1, centre + new Vector2(0, 80));
        game.Run(0.1f);
        Assert.All(controls.touchFaces, face => Assert.Equal(1, face.Alpha));
        Assert.All(controls.keyHints, hint => Assert.False(hint.ActiveInScene));
        Assert.True(stick.Input.Y > 0.3f);
        InputQueue.TouchUp(1, centre);

        // The finger has been lifted, so this mouse click is the latest input and hides the faces
        // again.
        game.Click(Screen.Size * 0.6f);
        game.Run(0.5f);
        Assert.All(controls.touchFaces, face => Assert.Equal(0, face.Alpha));
    });

    [Fact]
    public void A_new_player_wears_their_skin_colour_on_their_face_and_finds_their_emote_in_the_wheel() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            const int Mint = 6;
            game.WaitForState(MenuStates.Tutorial);
            // The colour is set before matchmaking opens, so the HUD of the match is built with it
            // already chosen.
            SkinManager.Instance.SetSkinColor(Mint);
            game.Open(MenuStates.Matchmaking);
            game.WaitUntil(() => Scene.FindAll<PlayerUIController>().SingleOrDefault()?.healthUI.charIcon.Sprite is not null, seconds: 60);

            var skin = SkinManager.Instance.CharacterSkinManager.SelectedSkinID;
            var face = Scene.FindAll<PlayerUIController>().Single().healthUI.charIcon.Sprite;
            // Same compares references, so the HUD must show the very sprite that loading this
            // path yields, not merely one that looks like it.
            Assert.Same(Sprite.Load($"Heads/{skin}/{Mint}"), face);
            Color32 mint = SkinManager.Instance.GetSkinColor(Mint);
            // The exact colour has to occur in the tinted icon and be absent from the plain one;
            // otherwise finding it would not show that the tint was applied.
            Assert.Contains(mint, ModelIcons.InSkinColors[$"Heads/{skin}/{Mint}"].Value.Pixels);
            Assert.DoesNotContain(mint, ModelIcons.All[$"Heads/{skin}"].Value.Pixels);

            var wheel = Scene.FindAll<EmoteUIController>().Single();
            Assert.False(wheel.emptyHint.Active);
            Assert.Equal("EMOTE_SMILE", wheel.emotes[0].Data?.skinID);
        }));
}
