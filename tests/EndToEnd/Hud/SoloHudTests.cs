using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Backpack;
using Ringfall.Client.Hud.Counters;
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Pickups;
using Ringfall.Client.Match.Players;
using EquippedPerksUI = Ringfall.Client.Hud.Perks.EquippedPerksUI;

namespace Ringfall.EndToEnd.Hud;

public class SoloHudTests
{
    [Fact]
    public void A_match_counts_down_shows_its_fights_and_ends_in_the_rewards() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var match = new QuickMatch(game, bots: 9);
        var hud = Scene.FindAll<PlayerUIController>().Single();

        foreach (var number in (string[])["3", "2", "1"])
            game.WaitUntil(() => hud.startUI.countdown is { IsRunning: true } shown && shown.Text == number, seconds: 2);
        Assert.False(hud.gameUI.Active);
        game.WaitUntil(() => hud.gameUI.Active, seconds: 3.5f);
        Assert.False(hud.playerUIHelper.shootButton.Active);
        match.Land().PacifyBots();
        game.Run(0.2f);
        Assert.True(hud.playerUIHelper.shootButton.Active);
        var (plate, bar) = (hud.healthUI.Widget.ScreenRect, hud.healthUI.shakeRoot.Widget.ScreenRect);
        Assert.Equal(plate.Center.Y, bar.Center.Y, tolerance: 1);

        Fight(game, match, hud);
        Spectate(game, match, hud);
    }));

    [Fact]
    public void Upgrades_are_chosen_once_each_and_the_backpack_uses_refuses_and_drops() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var match = new QuickMatch(game, bots: 2, perks: [(PerkItem.LUNCH_BOX, 1), (PerkItem.BOLTS_SHOE, 0)]).Land().PacifyBots();
        match.Teleport(match.Me, 0, 0);
        match.Give(match.Me, "WEAPON_AK");

        ChooseUpgrades(game, match, Scene.FindAll<PlayerUIController>().Single());
        UseBackpack(game, match);
        LoseUpgrades(game, match, Scene.FindAll<PlayerUIController>().Single());
    }));

    /// <summary>Bots at peace beside him, as after they all walked up to one chest, leave him the upgrade dropped at his feet.</summary>
    [Fact]
    public void An_upgrade_given_with_bots_at_his_side_is_his_and_opens_the_choice() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var match = new QuickMatch(game, bots: 4).Land().PacifyBots();
        var hud = Scene.FindAll<PlayerUIController>().Single();
        match.Teleport(match.Me, 0, 0);
        (float X, float Z)[] beside = [(1, 0), (0, 1), (-1, 0), (0, -1)];
        foreach (var (bot, at) in beside.Index())
            match.Teleport(match.Bot(bot), at.X, at.Z);

        match.Give(match.Me, "UPGRADE_UNCOMMON");
        game.WaitUntil(() => hud.levelUpPopup.IsRunning);
        Assert.Equal(1, match.Frame.Get<XPComponent>(match.Me).PowerUpsAvailable);
    }));

    [Fact]
    public void The_first_match_marks_the_nearest_chest_waits_for_the_first_shot_and_is_remembered() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        List<TutorialStep> steps = [];
        SimulationEvents.Subscribe<EventTutorialStateChanged>(steps, change => steps.Add(change.ToState));
        game.WaitForState(MenuStates.Tutorial);
        game.Open(MenuStates.Matchmaking);

        // Bots at work break chests, the marked one among them, and scatter their loot beside the landing: the marker rightly
        // follows that, so they are at peace from the start and it answers to the player and the staging alone.
        game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 60);
        var frame = QuickMatch.Running(game).PacifyBots().Frame;
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_WEAPON_PICKUP")), seconds: 60);
        var marker = Scene.FindAll<TutorialChestGuide>().Single().marker;
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")));
        var feet = StandingStill(game, frame, PlayerManager.Instance.localPlayer!.entityRef);
        MarksTheChestHeShouldGoTo(game, frame, marker, feet.ToVector3());
        Assert.InRange(marker.Node.Position.X, 0, Screen.Width);
        Assert.InRange(marker.Node.Position.Y, 0, Screen.Height);
        PrefersAChestInTheSafeZone(game, frame, marker);
        PointsTheWayToAFarChest(game, frame, marker, feet);

        // Where the player stands once he has come down and to rest: the marker shows while he still glides.
        var standing = StandingStill(game, frame, PlayerManager.Instance.localPlayer!.entityRef);
        PickupFactory.Throw(frame, AssetId.FromName("WEAPON_AK"), standing + FixedVector3.Up, FixedVector3.Zero, 0);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_SHOOT")));
        Assert.False(game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")));
        var hint = Scene.FindAll<BounceAnimation>().Single(bounce => bounce.Node.ActiveInScene).Widget;
        var dash = Scene.FindAll<UIButton>().Single(button => button.Node.Name == "Jump").Widget;
        Assert.False(hint.ScreenRect.Overlaps(dash.ScreenRect), $"The hint {hint.ScreenRect} covers the dash button {dash.ScreenRect}.");
        var pausedAt = frame.Number;
        game.Run(2);
        Assert.Equal(pausedAt, frame.Number);

        game.Click(Screen.Size * 0.6f);
        game.WaitUntil(() => frame.Number > pausedAt + 30 && !game.Shows(Terms.Translate("TUTORIAL_SHOOT")));
        Scene.FindAll<PlayerUIController>().Single().OnContinueButton();
        Assert.True(MatchmakingManager.IsFirstMatchComplete);
        Assert.Equal([TutorialStep.PickUpWeapon, TutorialStep.KillEnemies, TutorialStep.End], steps);
    }));

    [Fact]
    public void The_first_match_marks_the_gun_that_the_broken_chest_dropped_and_goes_back_to_chests_once_none_lies_near() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var (match, marker) = LandsMarkedTowardsAChest(game);
        var frame = match.Frame;
        var pickups = Scene.FindAll<PickupVisualManager>().Single();

        // He walks up to the marked chest and breaks it with his bare hands, as the adviser told him.
        var chest = EntityHandle.None;
        game.WaitUntil(() => (chest = frame.EntitiesWith<LootBox>().ToList()
            .FirstOrDefault(box => QuantumViewManager.Instance.GetView(box)?.Node == marker.Target)) != EntityHandle.None);
        const float Beside = 1.6f, StepBack = 6;
        var box = frame.PositionOf(chest).ToVector3();
        match.Teleport(match.Me, box.X + Beside, box.Z);
        game.WaitUntil(() =>
        {
            if (frame.Exists(chest))
                game.Click(Camera.Main!.WorldToScreen(box).XY);
            return !frame.Exists(chest);
        }, what: "the chest breaks");

        // Stepping back while the loot flies, so that the gun does not come down in his hands.
        match.Teleport(match.Me, box.X + StepBack, box.Z);

        bool MarksAGun() => frame.EntitiesWith<PickableWeapon>().ToList().Any(gun =>
            frame.Get<PickableWeapon>(gun).Slot == WeaponSlot.PRIMARY && pickups.ViewOf(gun) is { } view && view == marker.Target);
        game.WaitUntil(() => MarksAGun() && marker.Node.ActiveInScene && game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON")),
            what: "the marker stands on the dropped gun");
        Assert.False(game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")));

        // Once the guns near him are gone, chests are the way to one again.
        foreach (var gun in frame.EntitiesWith<PickableWeapon>().ToList())
            frame.Destroy(gun);
        game.WaitUntil(() => marker.Node.ActiveInScene && game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")) &&
                             frame.EntitiesWith<LootBox>().ToList().Any(b => QuantumViewManager.Instance.GetView(b)?.Node == marker.Target),
            what: "the marker is back on a chest");
        Assert.False(game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON")));
        Assert.Empty(Log.Faults);
    }));

    /// <summary>
    /// The spotlight stands on the shoot control wherever the player has put it; in the screen's middle the hint above it reached
    /// up under the adviser's card, and near the top it would leave the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_shoot_hint_stays_clear_of_the_advisers_card_and_on_the_screen(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 60);
        var match = QuickMatch.Running(game).PacifyBots();
        var frame = match.Frame;
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_WEAPON_PICKUP")), seconds: 60);

        // A gun thrown where he landed may roll off a rock out of his reach, so he takes one in the map's middle.
        var me = PlayerManager.Instance.localPlayer!.entityRef;
        StandingStill(game, frame, me);
        match.Teleport(me, 0, 0);
        StandingStill(game, frame, me);
        match.Drop("WEAPON_AK", 0, 0);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_SHOOT")));

        var card = (Widget)Scene.FindAll<TutorialObjectivesController>().Single().messageRoot;
        var hint = Scene.FindAll<BounceAnimation>().Single(bounce => bounce.Node.ActiveInScene).Widget;
        var spotlight = Scene.FindAll<TutorialUIHelper>().Single().spotlight;
        var stick = InputManager.Instance!.aimControls.containerRoot;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.5f, 0.7f), (0.45f, 0.9f), (0.05f, 0.6f), (0.95f, 0.95f), (0.5f, 0.2f)])
        {
            stick.Position = new Vector3(width * x, height * y, 0);
            game.Run(0.1f);
            for (var look = 0; look < 6; look++)
            {
                game.Run(0.1f);
                var (shown, under) = (hint.ScreenRect, card.ScreenRect);
                var where = $"With the spotlight at {spotlight.Position.XY} the hint stands at {shown}";
                Assert.True(card.ActiveInScene);
                Assert.False(shown.Overlaps(under), $"{where}, under the card {under}.");
                var onScreen = new Rect(Vector2.Zero, Screen.Size).Grown(0.5f);
                Assert.True(onScreen.Contains(shown.Min) && onScreen.Contains(shown.Max), $"{where}, off the screen.");
            }
        }
    }, width, height));

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_chest_marker_held_at_the_right_edge_keeps_clear_of_the_buttons_there(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")), seconds: 60);
        var frame = Assert.IsType<Game>(game.Match).Verified;
        var marker = Scene.FindAll<TutorialChestGuide>().Single().marker;

        // The chest goes far to the east, level with the player, where the screen's middle meets the side buttons.
        var chest = frame.EntitiesWith<LootBox>().ToList().First(box => QuantumViewManager.Instance.GetView(box)?.Node == marker.Target);
        var player = frame.PositionOf(PlayerManager.Instance.localPlayer!.entityRef);
        frame.Get<Transform3D>(chest).Position = player + FixedVector3.Right * 60;
        game.WaitUntil(() => marker.Target == QuantumViewManager.Instance.GetView(chest)?.Node && marker.edgeArrow!.ActiveInScene);
        game.Run(0.3f);

        var held = Bounds(marker.Widget.ScreenRect, marker.tooltip.Widget.ScreenRect, ((Widget)marker.edgeArrow!).ScreenRect);
        Assert.True(held.Right > width * 0.6f, $"The marker {held} does not stand towards the chest.");
        var buttons = Scene.FindAll<AnimatedButton>().Where(button => button.Node is { Name: "Backpack" or "Emotes", ActiveInScene: true });
        Assert.All(buttons, button => Assert.False(held.Overlaps(button.Widget.ScreenRect), $"{held} is on {button.Node.Name}."));
    }, width, height));

    /// <summary>
    /// The level-up choice opens on the left over the world: a chest behind it put the marker's ring and its "Break it open" on the
    /// cards, over what they say. The marker stands beside the choice instead, and its arrow points at the chest.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_chest_marker_keeps_clear_of_the_level_up_choice_and_points_under_it(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var (match, marker, chest, feet) = LandsWithTheMarkedChestAlone(game);
        var frame = match.Frame;
        var hud = Scene.FindAll<PlayerUIController>().Single();
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        game.WaitUntil(() => hud.levelUpPopup.IsRunning);
        game.Run(2);
        var choice = hud.levelUpPopup.Widget.ScreenRect;

        // Under the middle of each card in turn, level with his feet.
        foreach (var card in hud.levelUpPopup.LevelUpItems)
        {
            var ray = Camera.Main!.ScreenPointToRay(card.Widget.ScreenRect.Center);
            frame.Get<Transform3D>(chest).Position = ray.PointAt((feet.Y - ray.Origin.Y) / ray.Direction.Y).ToFixed();
            game.Run(0.5f);
            Assert.Equal(QuantumViewManager.Instance.GetView(chest)?.Node, marker.Target);
            var seen = Camera.Main.WorldToScreen(marker.Target!.Position);
            Assert.True(choice.Contains(seen.XY), $"The chest at {seen} is not under the choice {choice}.");

            var arrow = (Widget)marker.edgeArrow!;
            var ring = marker.Widget.ScreenRect;
            var shown = Bounds(ring, marker.tooltip.Widget.ScreenRect, arrow.ActiveInScene ? arrow.ScreenRect : ring);
            Assert.False(shown.Overlaps(choice), $"The marker {shown} lies on the level-up choice {choice}.");
            Assert.True(arrow.ActiveInScene, "The marker beside the choice has no arrow.");

            // It points at the mark over the chest's lid, which the chest's foot is near enough to.
            var way = Vector2.Normalize(seen.XY - marker.Node.Position.XY);
            var pointed = Vector2.Normalize((arrow.Node.Position - marker.Node.Position).XY);
            Assert.True(Vector2.Dot(way, pointed) > 0.8f, $"The arrow points {pointed}, the chest lies {way}.");
        }
    }, width, height));

    /// <summary>
    /// In a small window the HUD shrinks, and the band in which the marker stands on its chest must shrink with it: a chest in
    /// plain view near the top or the bottom of the screen is marked where it stands, not held beside the player.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void In_a_small_window_the_chest_marker_stands_on_a_chest_in_view_near_the_top_or_the_bottom(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var (match, marker, chest, feet) = LandsWithTheMarkedChestAlone(game);
        var frame = match.Frame;

        foreach (var share in (ReadOnlySpan<float>)[0.3f, 0.62f])
        {
            // The chest goes level with his feet at this height of the screen, straight below or above him, whatever the ground does.
            var ray = Camera.Main!.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height * share));
            frame.Get<Transform3D>(chest).Position = ray.PointAt((feet.Y - ray.Origin.Y) / ray.Direction.Y).ToFixed();
            game.WaitUntil(() => marker.Target == QuantumViewManager.Instance.GetView(chest)?.Node && marker.Node.ActiveInScene);
            game.Run(0.3f);

            // Measured as the marker measures: by the main camera, over the chest's view as it stands.
            var seen = Camera.Main!.WorldToScreen(marker.Target!.Position);
            Assert.True(seen.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(seen.XY), $"The chest is off the screen at {seen}.");
            var (aside, lift) = (marker.Node.Position.X - seen.X, marker.Node.Position.Y - seen.Y);
            Assert.True(MathF.Abs(aside) < 4 && lift is >= 0 and < HangsOver,
                $"At {share} of the height the marker stands at {marker.Node.Position.XY}, over its chest at {seen}.");
            Assert.False(marker.edgeArrow!.ActiveInScene);
        }

        // Off the screen below, it is held above the bars along the bottom, which have shrunk with the window.
        frame.Get<Transform3D>(chest).Position = (feet - new Vector3(0, 0, BelowTheScreen)).ToFixed();
        game.WaitUntil(() => marker.Target == QuantumViewManager.Instance.GetView(chest)?.Node && marker.edgeArrow!.ActiveInScene);
        game.Run(0.3f);
        var held = Bounds(marker.Widget.ScreenRect, marker.tooltip.Widget.ScreenRect, ((Widget)marker.edgeArrow!).ScreenRect);
        var hud = Scene.FindAll<PlayerUIController>().Single();
        Assert.All([hud.healthUI.Widget, hud.weaponUI.Widget], bar => Assert.False(held.Overlaps(bar.ScreenRect), $"{held} is on {bar.ScreenRect}."));
        Assert.True(held.Center.Y < Screen.Height / 2f, $"The marker {held} does not stand towards the chest below.");
    }, width, height));

    /// <summary>
    /// With the camera tilted, scenery hides the ground just behind it: the marker once stood over a roof or a crown of leaves,
    /// marking the nearest chest that lay out of sight there while another stood in plain view.
    /// </summary>
    [Fact]
    public void The_chest_marker_prefers_a_chest_in_sight_to_a_nearer_one_hidden_behind_scenery() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var (match, marker) = LandsMarkedTowardsAChest(game);
        var frame = match.Frame;
        var feet = StandingStill(game, frame, match.Me).ToVector3();
        foreach (var gun in frame.EntitiesWith<PickableWeapon>().ToList())
            frame.Destroy(gun);

        var chests = frame.EntitiesWith<LootBox>().ToList()
            .Where(box => QuantumViewManager.Instance.GetView(box) is not null).Take(2).ToList();
        foreach (var other in frame.EntitiesWith<LootBox>().ToList().Except(chests))
            frame.Destroy(other);

        bool IsHidden(Vector3 spot) => IsLidHidden(frame, spot);

        // Open ground just behind something tall, and open ground in plain view farther from the player.
        var spots = GroundInView(match, feet).ToList();
        var hidden = spots.Where(IsHidden).OrderBy(spot => Vector3.Distance(spot, feet)).FirstOrDefault();
        Assert.True(hidden != default, "Nothing on the screen hides the ground behind it.");
        var seen = spots.Where(spot => !IsHidden(spot) && Vector3.Distance(spot, feet) > Vector3.Distance(hidden, feet) + 2)
            .OrderBy(spot => Vector3.Distance(spot, feet)).FirstOrDefault();
        Assert.True(seen != default, $"No ground in view lies farther than {hidden}.");

        frame.Get<Transform3D>(chests[0]).Position = hidden.ToFixed();
        frame.Get<Transform3D>(chests[1]).Position = seen.ToFixed();
        game.Run(1.5f);
        Assert.True(IsHidden(QuantumViewManager.Instance.GetView(chests[0])!.Node.Position), $"The chest at {hidden} shows.");
        Assert.Equal(QuantumViewManager.Instance.GetView(chests[1])?.Node, marker.Target);
    }));

    /// <summary>A gun just behind the player put the marker on his body and the words below it, "Pick it up", over his head.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_words_over_a_gun_at_the_players_feet_never_cover_him(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var (match, marker) = LandsMarkedTowardsAChest(game);
        var frame = match.Frame;
        SendTheBotsAway(match);
        const float Beside = 1.6f;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0, 1), (1, 1), (1, 0), (-1, 0), (0, -1), (-1, 1)])
        {
            foreach (var gun in frame.EntitiesWith<PickableWeapon>().ToList())
                frame.Destroy(gun);

            var feet = StandingStill(game, frame, match.Me).ToVector3();
            var dropped = match.Drop("WEAPON_AK", feet.X + x * Beside, feet.Z + z * Beside);
            var pickups = Scene.FindAll<PickupVisualManager>().Single();
            game.WaitUntil(() => marker.Target is { } target && target == pickups.ViewOf(dropped)
                                 && game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON")), what: "the marker stands on the gun");
            game.Run(0.5f);

            // The marker takes the gun as it falls, and someone else standing there may take it a moment later.
            Assert.True(frame.Exists(dropped) && marker.Target == pickups.ViewOf(dropped), $"The gun at ({x}, {z}) is no longer marked.");

            // The character as drawn, 1.8 tall and a head 0.86 wide, from where he stands now.
            var at = PlayerManager.Instance.localPlayer!.Position;
            var (bottom, top) = (Camera.Main!.WorldToScreen(at).XY, Camera.Main.WorldToScreen(at + new Vector3(0, 1.8f, 0)).XY);
            var half = Vector2.Distance(Camera.Main.WorldToScreen(at + Camera.Main.Node.Right * 0.43f).XY, bottom);
            var body = Rect.Between(
                new Vector2(bottom.X - half, MathF.Min(bottom.Y, top.Y)), new Vector2(bottom.X + half, MathF.Max(bottom.Y, top.Y)));
            var words = marker.tooltip.Widget.ScreenRect;
            Assert.False(words.Overlaps(body), $"With the gun at ({x}, {z}) from his feet the words {words} cover him at {body}.");
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(words.Center), $"The words {words} leave the screen.");
        }
    }, width, height));

    /// <summary>
    /// Bots at peace still take whatever they stand on, and one may have landed beside the player, where a gun is to come down:
    /// each goes to a landing point well away from him.
    /// </summary>
    static void SendTheBotsAway(QuickMatch match)
    {
        const float WellAway = 30;
        var feet = match.Frame.PositionOf(match.Me).ToVector3();
        var away = match.Frame.MapConfig.SpawnPoints.Select(point => point.ToVector3())
            .Where(point => Vector3.Distance(point with { Y = feet.Y }, feet) > WellAway);
        foreach (var (bot, point) in match.Frame.EntitiesWith<PlayerAIComponent>().ToList().Zip(away))
            match.Teleport(bot, point.X, point.Z);
    }

    /// <summary>Points of open ground on the screen around the player, with nothing over them such as a roof or leaves.</summary>
    static IEnumerable<Vector3> GroundInView(QuickMatch match, Vector3 feet)
    {
        const float Step = 0.75f, Reach = 14;
        for (var x = -Reach; x <= Reach; x += Step)
        {
            for (var z = -Reach; z <= Reach; z += Step)
            {
                var ground = match.GroundAt(feet.X + x, feet.Z + z);
                if (!match.Frame.Physics.IsBlocked((ground + Vector3.Up * 40).ToFixed(), (ground + Vector3.Up * 0.1f).ToFixed())
                    && IsOnScreen(Camera.Main!.WorldToScreen(ground)))
                    yield return ground;
            }
        }
    }

    /// <summary>The top of a chest, which shows first over whatever stands in front of it.</summary>
    static readonly Vector3 Lid = new(0, 0.6f, 0);

    /// <summary>
    /// Once he stands, the marker is on the chest that he should walk to, and stays there: a chest in the safe zone before one in
    /// the ring's bite, then one on the screen that no scenery hides, then the nearest. His landing may leave the nearest of all
    /// behind the camera, and another in plain view is the one to mark.
    /// </summary>
    static void MarksTheChestHeShouldGoTo(GameDriver game, Frame frame, TutorialObjectiveIndicator marker, Vector3 feet)
    {
        // The marker chooses twice a second: it has chosen once within this, and chosen three times more within the watch.
        const float Chosen = 0.6f, Watch = 1.5f, Look = 0.1f;

        var ranked = (
                from box in frame.EntitiesWith<LootBox>().ToList()
                where QuantumViewManager.Instance.GetView(box) is not null
                let at = frame.PositionOf(box).ToVector3()
                select new ChestAsSeen(box, IsInSafeZone(frame, box), IsLidInSight(frame, at), Vector3.Distance(at, feet)))
            .OrderByDescending(chest => chest.IsSafe).ThenByDescending(chest => chest.IsSeen).ThenBy(chest => chest.Distance).ToList();
        var ranking = string.Join("; ", ranked.Take(4));

        game.Run(Chosen);
        for (var watched = 0f; watched < Watch; watched += Look)
        {
            var marked = ranked.Find(chest => QuantumViewManager.Instance.GetView(chest.Chest)?.Node == marker.Target);
            Assert.True(marked == ranked[0], $"The marker stands on {(marked.Chest.IsNone ? "no chest" : marked)}, of {ranking}.");
            game.Run(Look);
        }
    }

    /// <summary>A chest as the player sees it from where he stands.</summary>
    readonly record struct ChestAsSeen(EntityHandle Chest, bool IsSafe, bool IsSeen, float Distance)
    {
        public override string ToString() =>
            $"chest {Chest.Index} {Distance:F1} away{(IsSafe ? "" : " outside the safe zone")}{(IsSeen ? "" : " out of sight")}";
    }

    /// <summary>On the screen, with no scenery between the camera and the chest's lid.</summary>
    static bool IsLidInSight(Frame frame, Vector3 chest)
    {
        var lid = Camera.Main!.WorldToScreen(chest + Lid);
        return lid.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(lid.XY) && !IsLidHidden(frame, chest);
    }

    static bool IsLidHidden(Frame frame, Vector3 chest) =>
        frame.Physics.IsBlocked(Camera.Main!.Node.Position.ToFixed(), (chest + Lid).ToFixed());

    static bool IsOnScreen(Vector3 pixel) => pixel.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Grown(-100).Contains(pixel.XY);

    /// <summary>The most by which the marker hangs over its chest in a small window, so that the chest shows beneath it.</summary>
    const float HangsOver = 40;

    /// <summary>Towards the camera by this much, a point is below the bottom of the screen, and still near enough to be marked.</summary>
    const float BelowTheScreen = 15;

    /// <summary>Goes through the guide into the first match, and lands once the adviser points to a chest, with the bots at peace.</summary>
    static (QuickMatch Match, TutorialObjectiveIndicator Marker) LandsMarkedTowardsAChest(GameDriver game)
    {
        game.WaitForState(MenuStates.Tutorial);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")), seconds: 60);
        var match = QuickMatch.Running(game).Land().PacifyBots();
        return (match, Scene.FindAll<TutorialChestGuide>().Single().marker);
    }

    /// <summary>
    /// Lands marked towards a chest, and leaves it the only chest and no gun about, with the player at rest on the ground.
    /// </summary>
    static (QuickMatch Match, TutorialObjectiveIndicator Marker, EntityHandle Chest, Vector3 Feet) LandsWithTheMarkedChestAlone(
        GameDriver game)
    {
        var (match, marker) = LandsMarkedTowardsAChest(game);
        var frame = match.Frame;
        var chest = EntityHandle.None;
        game.WaitUntil(() => (chest = frame.EntitiesWith<LootBox>().ToList()
            .FirstOrDefault(box => QuantumViewManager.Instance.GetView(box)?.Node == marker.Target)) != EntityHandle.None);
        var feet = StandingStill(game, frame, match.Me).ToVector3();

        // Some landings are on top of the chest, where whatever is dropped at his feet would lie under it, out of his reach.
        const float OnTop = 1, Aside = 4;
        bool IsOnTop(Vector3 at) => at.Y > match.GroundAt(at.X, at.Z).Y + OnTop;
        if (IsOnTop(feet))
        {
            frame.Get<Transform3D>(chest).Position = match.GroundAt(feet.X + Aside, feet.Z).ToFixed();
            game.WaitUntil(() => !IsOnTop(frame.PositionOf(match.Me).ToVector3()), what: "he comes down off the chest");
            feet = StandingStill(game, frame, match.Me).ToVector3();
        }

        // A gun within a short walk would take the marker from the chest, and so would another chest that came nearer.
        foreach (var gun in frame.EntitiesWith<PickableWeapon>().ToList())
            frame.Destroy(gun);

        foreach (var other in frame.EntitiesWith<LootBox>().ToList().Where(box => box != chest))
            frame.Destroy(other);

        return (match, marker, chest, feet);
    }

    static Rect Bounds(params ReadOnlySpan<Rect> rects)
    {
        var (min, max) = (rects[0].Min, rects[0].Max);
        foreach (var rect in rects)
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));

        return Rect.Between(min, max);
    }

    /// <summary>With the safe zone drawn tight around another chest, the marker leaves the nearest one, which lies in the ring.</summary>
    static void PrefersAChestInTheSafeZone(GameDriver game, Frame frame, TutorialObjectiveIndicator marker)
    {
        var me = frame.PositionOf(PlayerManager.Instance.localPlayer!.entityRef);
        var shown = frame.EntitiesWith<LootBox>().ToList().Where(box => QuantumViewManager.Instance.GetView(box) is not null)
            .OrderBy(box => FixedVector3.Distance(frame.PositionOf(box), me).ToFloat()).ToList();
        var ringEntity = frame.EntitiesWith<RingController>().First();
        var kept = frame.Get<RingController>(ringEntity);

        bool MarksASafeChest() => frame.EntitiesWith<LootBox>().ToList()
            .Any(box => IsInSafeZone(frame, box) && QuantumViewManager.Instance.GetView(box)?.Node == marker.Target);

        // A bot may break the chest while the marker makes up its mind: the zone then goes round the next one.
        foreach (var chest in shown.Skip(1).Where(frame.Exists))
        {
            // A ring at its end radius stands on its target, and does not move before it starts to close.
            var middle = frame.PositionOf(chest).XOZ;
            ref var ring = ref frame.Get<RingController>(ringEntity);
            (ring.StartRadius, ring.EndRadius, ring.Radius, ring.TargetPosition) = (4, 2, 2, middle);
            game.WaitUntil(() => FixedVector3.Distance(frame.Get<Transform3D>(ringEntity).Position, middle) < Fixed.Epsilon * 8);
            Assert.False(frame.Exists(shown[0]) && IsInSafeZone(frame, shown[0]));
            game.WaitUntil(() => !frame.Exists(chest) || MarksASafeChest());
            if (frame.Exists(chest))
                break;
        }

        Assert.True(MarksASafeChest());
        frame.Get<RingController>(ringEntity) = kept;
    }

    /// <summary>Once he is down, a slide dies away slowly and never quite stops.</summary>
    static FixedVector3 StandingStill(GameDriver game, Frame frame, EntityHandle player)
    {
        const float Creeping = 0.01f;
        var (tick, at) = (frame.Number, frame.PositionOf(player));
        game.WaitUntil(() =>
        {
            if (frame.Number == tick)
                return false;

            var still = !frame.Get<PlayerComponent>(player).IsParachuting &&
                        FixedVector3.Distance(frame.PositionOf(player), at).ToFloat() < Creeping;
            (tick, at) = (frame.Number, frame.PositionOf(player));
            return still;
        });
        return at;
    }

    static bool IsInSafeZone(Frame frame, EntityHandle entity) => RingSystem.TryGetRing(frame, out var ring, out var centre) &&
                                                                  RingSystem.IsInSafeZone(frame, frame.PositionOf(entity), ring, centre);

    /// <summary>With the near chests gone, the marker stays on the screen and an arrow beside it points the way to the far one.</summary>
    static void PointsTheWayToAFarChest(GameDriver game, Frame frame, TutorialObjectiveIndicator marker, FixedVector3 feet)
    {
        var chests = frame.EntitiesWith<LootBox>().ToList();
        var far = chests.MaxBy(box => FixedVector3.Distance(frame.PositionOf(box), feet).ToFloat());
        foreach (var near in chests.Where(box => box != far))
            frame.Destroy(near);

        game.WaitUntil(() => marker.Target == QuantumViewManager.Instance.GetView(far)?.Node && marker.Node.ActiveInScene);
        game.Run(0.2f);
        var chest = Camera.Main!.WorldToScreen(marker.Target!.Position);
        Assert.False(chest.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(chest.XY), $"The far chest is on the screen at {chest}.");
        Assert.Equal(1, marker.indicatorCanvasGroup.Alpha);
        Assert.InRange(marker.Node.Position.X, 0, Screen.Width);
        Assert.InRange(marker.Node.Position.Y, 0, Screen.Height);

        // A point behind the camera comes out mirrored.
        var way = Vector2.Normalize((chest.XY - Screen.Size / 2) * (chest.Z < 0 ? -1 : 1));
        var arrow = Assert.Single(marker.Node.Children, child => child.Name == "arrowDown" && child.ActiveInScene);
        var pointed = Vector2.Normalize((arrow.Position - marker.Node.Position).XY);
        Assert.True(Vector2.Dot(way, pointed) > 0.9f, $"The arrow points {pointed}, the chest lies {way}.");
    }

    static void Fight(GameDriver game, QuickMatch match, PlayerUIController hud)
    {
        var before = match.Frame.Get<HealthController>(match.Bot(0)).Health;
        for (var hit = 0; hit < 3; hit++)
        {
            match.Hit(match.Me, match.Bot(0), damage: 7);
            game.Run(0.04f);
        }

        game.Run(0.05f);
        var lost = before - match.Frame.Get<HealthController>(match.Bot(0)).Health;
        Assert.Equal(lost, Assert.Single(DamageIndicatorController.Instance.GetItems(), number => number.isActive).damageAmount);
        Assert.Contains($"{(int)lost.ToFloat()}", game.Texts);
        Assert.Equal((int)lost.ToFloat(), GameStatsTracker.GetLocalPlayerDamage());

        for (var kills = 1; kills <= 5; kills++)
        {
            match.Kill(match.Me, match.Bot(kills));
            game.Run(0.5f);
            Assert.Equal(($"{10 - kills}", kills), (hud.gameStats.playerCount.Text, hud.gameStats.KillCount));
            Assert.Contains(Terms.Translate("HUD_ELIMINATED"), game.Texts);
        }

        Assert.Contains("x5", game.Texts);

        var rows = Scene.FindAll<KillEventUI>().Single().itemRoot.Children;
        var expiredTurret = new EntityHandle(Index: 400, Version: 99);
        match.Frame.Events.PlayerDie(expiredTurret, match.Bot(6), WeaponID.DEPLOYABLE_TURRET, null, null);
        game.Run(0.1f);
        Assert.Equal(["", "Tansy"], rows[^1].Require<UIItemHelper>().labels.Select(label => label.Text));
    }

    static void Spectate(GameDriver game, QuickMatch match, PlayerUIController hud)
    {
        match.Kill(match.Bot(0), match.Me);
        game.WaitUntil(() => hud.placement.IsRunning, seconds: 10);
        game.Click(hud.placement.eliminatedButton.Node.Name);
        foreach (var arrow in (Key[])[Key.Right, Key.Left, Key.Left])
        {
            game.Run(4);
            game.Press(arrow);
            game.Run(0.2f);
            var watched = PlayerManager.Instance.currentTargetPlayer?.playerRef ?? default;
            Assert.Equal(match.Frame.GetRunTimePlayer(watched)?.PlayerName, hud.spectateName.Text);
        }

        var opened = new List<string>();
        MenuStateManager.OnStateChanged += opened.Add;
        hud.OnContinueButton();
        hud.OnContinueButton();
        game.WaitForState(MenuStates.MatchRewards);
        Assert.Equal([MenuStates.MatchRewards], opened);
    }

    static void ChooseUpgrades(GameDriver game, QuickMatch match, PlayerUIController hud)
    {
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        match.Give(match.Me, "UPGRADE_UNCOMMON");
        game.WaitUntil(() => hud.levelUpPopup.IsRunning);
        for (var pending = 2; pending > 0; pending--)
        {
            hud.levelUpPopup.OnUpgradeSelected(0);
            game.Run(1);
            Assert.Equal(pending, match.Frame.Get<XPComponent>(match.Me).PowerUpsAvailable);

            game.Click(hud.levelUpPopup.LevelUpItems[1].Widget);
            game.Press(Key.Digit3);
            game.Run(0.4f);
            Assert.Equal(pending - 1, match.Frame.Get<XPComponent>(match.Me).PowerUpsAvailable);
        }

        Assert.True(hud.healthUI.IsRunning);
        Assert.NotEmpty(hud.perksUI.perksRoot.Children);
    }

    static void LoseUpgrades(GameDriver game, QuickMatch match, PlayerUIController hud)
    {
        ref var health = ref match.Frame.Get<HealthController>(match.Me);
        health.Health = health.MaxHealth = 80;
        match.Frame.Events.PowerUpRemoved(match.Me, UpgradeID.RICOCHET_BULLETS, 1);
        match.Frame.Events.PowerUpRemoved(match.Me, UpgradeID.RICOCHET_BULLETS, 1);
        game.Run(1.5f);

        Assert.Equal(
            ("80", 1, false), (hud.healthUI.healthLabel.Text, hud.healthUI.healthBar.FillAmount, hud.healthUI.healthBoostLabel.IsRunning));
    }

    static void UseBackpack(GameDriver game, QuickMatch match)
    {
        match.Pack(ItemType.UPGRADE_RARE, count: 3);
        var stick = Scene.FindAll<BackbackUIController>().Single().joystickCanvasGroup;
        for (var press = 0; press < 5; press++)
            game.Press(Key.Tab, seconds: 0.1f);
        game.Run(0.5f);
        var panel = Scene.FindAll<BackbackUIController>().Single().inventoryRoot.Widget.ScreenRect;
        var perks = Scene.FindAll<EquippedPerksUI>().Single().perksRoot;
        Assert.True(perks.Node.ActiveInScene);
        Assert.False(panel.Overlaps(perks.ScreenRect), $"the backpack {panel} covers the perks {perks.ScreenRect}");
        var slot = Scene.FindAll<BackpackSlot>().Single(slot => slot.Item?.ItemType == ItemType.UPGRADE_RARE);

        InputQueue.MouseMove(slot.Widget.ScreenRect.Center);
        InputQueue.MouseDown();
        InputQueue.MouseMove(Screen.Size * 0.6f);
        InputQueue.MouseUp();
        game.WaitUntil(() => slot.Item?.Count == 2, seconds: 1);
        match.Teleport(match.Me, 0, -12);

        game.Click(slot.Widget);
        game.WaitUntil(() => match.Frame.Get<WeaponController>(match.Me).WeaponTier == 2, seconds: 3);
        Assert.Equal(1, stick.Alpha);

        game.Press(Key.Tab);
        game.Run(0.5f);
        game.Click(slot.Widget);
        game.Run(0.5f);
        Assert.True(game.Shows(Terms.Translate("HUD_UPGRADE_REFUSED_TITLE")));
        Assert.Equal(1, slot.Item?.Count);
        var title = Scene.FindAll<Label>().Single(label => label.Text == Terms.Translate("HUD_BACKPACK"));
        Assert.False(slot.errorRoot.Widget.ScreenRect.Overlaps(title.Widget.ScreenRect));
    }
}
