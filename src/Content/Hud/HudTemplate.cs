/*
 * Assembles the whole match HUD and returns it as one node. Build creates a HudTemplate, whose
 * fields make the parts that several places need, and Assemble arranges them, fills a
 * PlayerUIController with references to them, binds the map and spectator views to it and stacks
 * everything on a canvas. Parts are shared by reference: the instance placed in the tree must be
 * the one given to the controller, or the controller would drive something that is not on screen.
 * The order of the arguments to a layer or to the canvas is the drawing order, back to front.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Counters;
using Ringfall.Client.Hud.Emotes;
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Hud.Flow;
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Hud.Perks;
using Ringfall.Client.Hud.Vitals;
using Ringfall.Content.Match;
using Ringfall.Content.Match.Controls;
using Ringfall.Content.Screens.Backend;
using Ringfall.Content.Screens.Placement;
using Ringfall.Content.Sounds;
using Ringfall.Sim.Maps;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The HUD of every match: its parts from back to front, and the controller that drives them.</summary>
public sealed class HudTemplate
{
    const float QuestBannerTop = 100;

    /// <summary>
    /// Field initializers run before the constructor body and cannot refer to one another, so maps
    /// and faces, which need the map and these controls, are set in the constructor.
    /// </summary>
    readonly TouchControls controls = new();
    readonly BottomBar bar = new();
    readonly MapTemplates maps;
    readonly ControlFaces faces;
    readonly WatchingTemplate spectate = new();
    /// <summary>
    /// One preview serves the perk strip, the pickup flights and the player's own layer, so it is
    /// kept as a field.
    /// </summary>
    readonly PerkPreview preview = UpgradeTemplates.Preview();
    readonly LevelUpPopupController levelUp = UpgradeTemplates.LevelUpPopup();
    readonly LevelUpReminder levelUpReminder = UpgradeTemplates.Reminder();
    readonly RespawnDisableAlert respawnAlert = FlowTemplates.RespawnAlert();
    readonly AnimatedButton pingButton = SideButton("Ping", Key.Q, Icon("ping", MediumIcon));
    /// <summary>
    /// The wheel itself closes after a click; this action supplies just the use of the emote.
    /// </summary>
    readonly EmoteUIController emotes = EmoteWheel.Build(slot => slot.UseEmote());

    HudTemplate(MapLayout map)
    {
        maps = new MapTemplates(map);
        faces = new ControlFaces(controls);
    }

    /// <summary>
    /// The constructor is private, so this is the way in from outside. The template object is not
    /// returned; callers get the finished node.
    /// </summary>
    public static Node Build(MapLayout map, Widget? aboveControls = null) => new HudTemplate(map).Assemble(aboveControls);

    Node Assemble(Widget? aboveControls)
    {
        // Declared before the controller exists because the placement panel's callbacks capture
        // this variable. They read it when they are clicked, by which time it is set; until then
        // the null check makes them do nothing.
        PlayerUIController? hud = null;
        var music = SoundTemplates.MatchMusic();
        var crosshair = FeedbackTemplates.Crosshair();
        var activities = FeedbackTemplates.Activities();
        // This layer carries the FadeGroup and the LocalPlayerUIHelper that the controller fetches
        // from it below with Require.
        var own = OwnControls(crosshair, activities, aboveControls);
        var stats = CounterTemplates.Stats(out var coins);
        var team = TeamTemplates.Panel(respawnAlert, controls.Revive, pingButton);
        var network = NetworkStatus.Build().At(Anchor.TopRight, -Margin, -310);
        var damageArrow = FeedbackTemplates.DamageArrow();
        var respawn = FlowTemplates.Respawn();
        // An empty box at the same drop as the respawn alert, so that whatever is put into it
        // appears where the countdown stood.
        var respawnEnded = Box().CenteredAt(Anchor.Top, 0, -FlowTemplates.RespawnBadgeDrop);
        // Below the respawn countdown and above the kill banner, where the left column leaves it clear.
        var questBanner = QuestWidgets.CompletedBanner().At(Anchor.Top, 0, -QuestBannerTop);
        // Later entries cover earlier ones: name plates lie at the back, and the respawn pieces
        // come last, over the player's own controls.
        var gameUI = Layer(
            FeedbackTemplates.NamePlates(), damageArrow, own, team, stats, maps.MinimapRoot, network, respawnAlert, respawn, respawnEnded);

        // The loading screen reuses the minimap's texture. Several panels, such as the intro,
        // placement and loading, are created right here and get their parent only when the canvas
        // is put together.
        hud = new PlayerUIController
        {
            loadingRoot = FlowTemplates.Loading(maps.Minimap.texture),
            startUI = FlowTemplates.Intro(music),
            gameUI = gameUI.Named("Game").Inactive(),
            tutorialUI = TutorialTemplates.Overlay(
                faces.Shoot.Node, maps.OpenButton, emotes.Require<Button>(), SideControls(), [levelUp.Widget, levelUpReminder.Widget],
                activities.switchIndicator.Widget),
            localPlayerUI = own.Require<FadeGroup>(),
            playerUIHelper = own.Require<LocalPlayerUIHelper>(),
            controlRoot = controls.Places.Root,
            crosshairRoot = crosshair.Node,
            targetMarker = crosshair,
            gameStats = stats,
            healthUI = bar.Health,
            weaponUI = bar.Weapon,
            perksUI = UpgradeTemplates.Strip(bar, preview),
            lootUI = coins,
            shootButtonUI = faces.Shoot,
            grenadeUI = faces.Skill,
            grenadeCooldown = faces.SkillCooldown,
            dashStamina = faces.DashStamina,
            activities = activities,
            levelUpPopup = levelUp,
            levelUpReminder = levelUpReminder,
            directionalDamageIndicator = damageArrow,
            respawnUI = respawn,
            respawnAlert = respawnAlert,
            respawnDisabledRoot = respawnEnded,
            minimap = maps.Minimap,
            minimapRoot = maps.MinimapRoot,
            fullMap = maps.FullMap,
            mapRoot = maps.FullMapRoot,
            networkStatus = network.Node,
            spectateRoot = spectate.Root,
            spectateHostIcon = spectate.HostIcon,
            spectateName = spectate.Name,
            spectateHealthUI = spectate.Health,
            placement = PlacementPanel.Build(() => hud?.OnContinueButton(), () => hud?.OnCloseEliminatedScreen()),
            teamUI = team.Node,
        };
        // Binding needs the finished controller, so it has to follow the initializer.
        maps.Bind(hud);
        spectate.Bind(hud);

        // The loading screen comes after the other panels and so covers them. The kill feed and
        // the spectator view stand beside the game layer and not in it, so they do not depend on
        // that layer being active.
        var canvas = ScreenCanvas(
            sortOrder: 0,
            gameUI, CounterTemplates.KillFeed(), questBanner, spectate.Root, spectate.Winner, hud.tutorialUI, maps.FullMapRoot,
            MapTemplates.DeveloperOverlay(), hud.startUI, hud.placement, hud.loadingRoot, hud);
        // The trackers, the music, the zone and the throw path are not canvas widgets and
        // therefore sit next to the canvas under the root.
        return new Node("Hud")
            .With(new DamageIndicatorController(), new GameStatsTracker(), music, maps.Zone, FeedbackTemplates.ThrowPath(), canvas);
    }

    /// <summary>The buttons and the minimap along the screen's edges, wherever the player's layout has put them.</summary>
    IReadOnlyList<Widget> SideControls()
    {
        // The shoot control is not in this list; the tutorial overlay receives its face as an
        // argument of its own.
        var places = controls.Places;
        return [places.Weapon, places.Emote, places.Jump, places.Grenade, maps.MinimapRoot];
    }

    /// <summary>Everything that belongs to the player at this device, and goes when it is out of the match.</summary>
    Widget OwnControls(TargetMarker crosshair, ActivityIndicators activities, Widget? aboveControls)
    {
        var places = controls.Places;
        // The wheel goes into the emote place of the layout, so button and fold-out grid move with
        // it.
        places.Emote.With(emotes);
        // A click on the weapon display reloads, through the same handler object that serves the
        // touch controls.
        bar.Weapon.Does(controls.Buttons.OnReloadButton);

        var bottom = Layer(bar.Health);
        var helper = new LocalPlayerUIHelper
        {
            bottomUI = bottom,
            shootButton = places.Shoot,
            grenadeButton = places.Grenade,
            jumpButton = places.Jump,
        };
        // Flights aim at the weapon display and the grenade place, the nodes the player sees, not
        // at fixed screen positions.
        var pickups = FeedbackTemplates.PickupFlights(preview, bar.Weapon.Node, places.Grenade);
        // The crosshair, activities, perks and controls come first and lie below the bars, popups
        // and backpack added afterwards. Fading at the end puts one group over all of it, so the
        // player's whole set can vanish together; Assemble depends on that group being here.
        return Layer(crosshair, activities, EquippedPerkTemplates.Build(), places.Root, aboveControls)
            .With(bottom, levelUp, levelUpReminder, preview, pickups, BackpackTemplate.Build(places), helper)
            .Fading().Named("Own");
    }
}
