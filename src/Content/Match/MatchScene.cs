using Ringfall.Client.Match.Aiming;
using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Emotes;
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World;
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Matchmaking.Running;
using Ringfall.Client.Menus.Settings;
using Ringfall.Client.Telemetry.Replays;
using Ringfall.Content.Hud;
using Ringfall.Content.Match.Controls;
using Ringfall.Content.Match.Views;
using Ringfall.Content.Screens.Placement;
using Ringfall.Content.World;
using Ringfall.Sim.Maps;

namespace Ringfall.Content.Match;

/// <summary>The scene that a match is played in: the managers, the camera, the ring, the map's scenery and the HUD.</summary>
public static class MatchScene
{
    public const string Island = "island";

    /// <summary>The one map that is no royale map: it is played alone, in the tutorial's scene.</summary>
    public const string TutorialMap = "tutorial";

    const float CameraPitch = MatchPicture.Pitch;
    const float CameraDistance = MatchPicture.Distance;

    public static void Register()
    {
        Scene.Register(SceneNames.Game, () => Build(SimulationAssets.Data.LayoutOf(PlayedMap)));
        Scene.Register(SceneNames.Tutorial, () => BuildPractice(SimulationAssets.Data.LayoutOf(TutorialMap)));
        FighterView.Register();
        ThingViews.Register();
        MatchEffects.Register();
        Templates.Register(MenuStates.AddressOf(MenuStates.Controls), ControlsEditorScreen.Build);
    }

    /// <summary>The map of the match that is starting. A scene loaded without one, by a tool, shows the island.</summary>
    static string PlayedMap => SimulationAssets.Database.FindAsset<Rollback.Assets.Map>(SimulationRunner.Default?.Map.Id ?? default)?.Name ?? Island;

    public static Node Build(MapLayout map) => Build(map, HudTemplate.Build(map));

    /// <summary>The managers come first, since everything after them looks them up as it wakes.</summary>
    public static Node Build(MapLayout map, Node hud)
    {
        var ring = RingWall.Build(map.Terrain);
        var sun = new Node("Sun") { LocalRotation = Sunlight.UsualRotation }.With(new Sunlight());
        return new Node("Match").With(
            new SetupManager(),
            Managers(sun),
            CameraRig(ring),
            sun,
            ring,
            AimDecal.Build(),
            MapScenery.Build(map),
            VictoryStage.Build(),
            hud);
    }

    static Node BuildPractice(MapLayout map)
    {
        var practice = TutorialTemplates.Practice(map, out var objectives);
        return Build(map, HudTemplate.Build(map, objectives)).With(practice);
    }

    static Node Managers(Node sun) => new Node("Managers").With(
        new QualityManager(),
        new QualityWatch(),
        new EntityViewUpdater(),
        new QuantumViewManager(),
        new PlayerManager(),
        new CustomCallbacks(),
        Application.IsDeveloper ? new ReplayRecorder() : null,
        new FadeObjManager(),
        new LightController { directionalLight = sun },
        new ActionHandler().As(out var tweens),
        new EmoteManager { bubbleTemplate = EmoteBubble.Build, _actionHandler = tweens },
        MatchEffects.Managers(),
        PickupViews.Managers());

    static Node CameraRig(RingVisualController ring)
    {
        var aim = new CameraAim { _y = CameraPitch };
        var listener = new Node("Listener").With(new AudioListener());
        var lens = new Node("Lens").With(
            new Camera { IsMain = true, Near = 1, Far = 260, Background = Palette.Lagoon, FieldOfView = MatchPicture.FieldOfView },
            new WideLens { fieldOfView = MatchPicture.FieldOfView },
            new ShadowReach());
        var shake = new CameraShakeController { shakeRoot = lens, shakeAmount = new(0.13f, 0.1f), shakeTimeMultiplier = new(47, 61) };
        var overlay = RingWall.Overlay();

        // The camera itself hangs far behind the player, so the ring is tracked at the point that it looks at.
        var focus = new Node("Focus").With(new CameraRingTracker { overlay = overlay, ring = ring }).Placed(0, 0, CameraDistance);
        return new Node("Camera rig").With(
            new Node("Camera").Placed(0, 60, -50).Turned(CameraPitch, 0, 0).With(
                aim,
                new CameraFollow
                {
                    cameraAim = aim,
                    audioListener = listener,
                    targetOffset = MatchPicture.PivotOffset,
                    _distance = CameraDistance,
                    currentDistance = CameraDistance,
                },
                lens,
                focus,
                Application.IsDeveloper ? AimAssistPreview() : null),
            shake,
            new PlayerCameraController { cameraShake = shake },
            new LocalInput { cameraAim = aim, targetDebug = new Node("Aim marker").As(out var marker) },
            marker,
            listener,
            overlay);
    }

    /// <summary>It rides part of the way down from the camera, which is itself beyond any gun's range.</summary>
    static Node AimAssistPreview()
    {
        var marker = new Node("Picked enemy").With(GroundMarks.Tiers[^1].Lay().Placed(0, -0.4f, 0)).Inactive();
        var magnetism = new CameraAimMagnetismController { areaSize = new(240, 160), targetIndicator = marker };
        return new Node("Aim assist").Placed(0, 0, CameraDistance * 0.8f).With(marker.Turned(-CameraPitch, 0, 0), magnetism);
    }
}
