/*
 * Builds the whole stage as one node tree and fills a BackgroundRenderingController with
 * references into it. Build first makes the sets, the player and the camera's views, then the
 * controller, and last hangs the nodes under one root. A node that is only given to the controller
 * is not yet part of the stage: it must be added to the tree as well. Party and room characters
 * get no bodies here, only anchors and the function that makes a member.
 */
using Ringfall.Client.Match.Emotes;
using Ringfall.Client.Menus.Stage;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.Content.Stage;

/// <summary>The 3D stage behind the menu, with everything that its controller can show there.</summary>
public static class StageTemplate
{
    /// <summary>Toward the camera, and a little toward the sun.</summary>
    const float Facing = 188;

    const float TowardSpeechBubble = 152;
    /// <summary>
    /// Added to the jump and fall markers and to all room places, so that what happens in the sky
    /// moves together with the camera's altitude.
    /// </summary>
    const float Aloft = CameraPoses.Altitude;

    /// <summary>Around the raft, nearest first, left and right by turns.</summary>
    static readonly Vector2[] PartyPlaces =
    [
        new(1.95f, -0.3f), new(-1.95f, -0.3f), new(3.55f, -0.6f), new(-3.55f, -0.6f), new(2.6f, -3), new(-2.6f, -3), new(0.9f, -3.4f),
        new(-0.9f, -3.4f), new(4.2f, -3.2f),
    ];

    /// <summary>In the sky behind the player, to the right of the drop map.</summary>
    static readonly Vector3[] RoomPlaces =
    [
        new(7.6f, 2.6f, 15), new(2.2f, -5, 16), new(9.2f, -6.5f, 18), new(3.4f, 4.4f, 21), new(7.6f, -10, 24),
        new(9.6f, 7.4f, 27), new(14.5f, -2.5f, 27), new(4.6f, -1.4f, 28), new(15.5f, -12, 31),
    ];

    public static BackgroundRenderingController Build()
    {
        var camera = new Camera { IsMain = true, Far = 700, LayerMask = Layers.All, Background = Palette.Lagoon, ShadowRange = (2, 13) };
        var harbour = Harbour.Build();
        // The set starts inactive, so the harbour stays in view until the loot box is switched on.
        // The curtain then hides the harbour, and brings it back when the set goes off.
        var lootBox = LootBoxStage.Build().With(new Curtain(harbour));
        var preview = PhotoBooth.ItemPreview();
        var rays = Backdrops.Sunburst(Palette.Lagoon, Palette.Dusk, distance: 1.5f);
        var figure = new MenuFigure();
        var rotator = new UICharacterRotator { sensitivity = 0.5f };
        // The bubble comes out of this call and is hung under the player's node further down,
        // beside the node with the rotator and not inside it.
        var menuChar = PlayerCharacter(figure, out var bubble);
        var views = CameraPoses.Build();
        // Has to exist before the controller is filled, since the calls of Marker below add their
        // nodes to it.
        var markers = new Node("Markers").With(views.Select(view => view.cameraTransform));
        // The assignments run from top to bottom: CurrencyFall.Build must come before the two
        // lines that use its coins and gems. The room's height offsets follow the order of
        // RoomPlaces, as the anchors do, and grow with distance and depth. The first place, at
        // height 2.6 and z = 15, gives 7.5 - 2.6 = 4.9, cut to 4, plus 8 = 12.
        var stage = new BackgroundRenderingController
        {
            viewSettings = views,
            camera = camera,
            menuBG = Backdrops.Halos(),
            matchmakingBackdrop = Backdrops.Haze(),
            lootboxRoot = lootBox.Node,
            unlockReward = new UnlockReward { background = rays, _perkItemDisplayHelper = preview },
            currencyRoot = CurrencyFall.Build(out var coins, out var gems),
            coinRoot = coins,
            gemRoot = gems,

            charRoot = new Node("Player").Turned(0, Facing, 0).Inactive().With(new Node("Drag").With(rotator, figure.Root), bubble),
            charRotator = rotator,
            menuChar = menuChar,
            charAnimator = figure.Animator,
            parachute = figure.Glider,
            weapon = figure.Weapon,
            gliderSkinHelper = figure.GliderHelper,
            gliderPreviewAnimationDef = MenuFigure.Breeze(pace: 0.8f, yawDegrees: 30),
            tutorialLocalConfig = TutorialLocalConfig.Current,
            charPosition = Marker(0, 0, 0),
            tutorialCharPosition = Marker(0, 0, 0).Turned(0, TowardSpeechBubble, 0),
            gliderPreviewPosition = Marker(0, 0.9f, 0),
            charHiddenPosition = Marker(0, -50, 0),
            jumpPosition = Marker(0, Aloft + 1.2f, 2),
            fallPosition = Marker(0, Aloft, 4),
            topPosition = Marker(0.8f, 9, 0),

            partyMemberPrefab = MenuFigure.Build,
            partyCameraSettings = CameraPoses.Parties,
            partyMembersRoot = Anchors("Party", PartyPlaces.Select(place => new Vector3(place.X, HarbourShapes.SandLevel, place.Y))),
            matchmakingCharactersRoot = Anchors("Room", RoomPlaces.Select(place => place + Vector3.Up * Aloft)),
            roomCharacterHeightOffsets = [.. RoomPlaces.Select(place => (int)(place.Z * 0.5f - place.Y) + 8)],
        };

        // The camera starts in the pose of the login view. First throws if no view has that id.
        var opening = views.First(view => view.viewID == MenuStates.Login).cameraTransform;
        // The haze and the rays behind a reward are children of the camera's node, so they keep
        // their place in the picture wherever the camera goes. The root carries the loader's
        // default address as its name.
        return new Node(BackgroundLoader.DefaultAddress).With(
            new Node("Sun").Turned(36, 30, 0).With(new Sunlight()),
            new Node("Camera") { LocalPosition = opening.LocalPosition, LocalRotation = opening.LocalRotation }
                .With(camera, stage.matchmakingBackdrop, stage.unlockReward.background),
            markers, harbour, lootBox, preview, stage.menuBG, stage.currencyRoot, stage.charRoot,
            stage.partyMembersRoot, stage.matchmakingCharactersRoot, stage.unlockReward).Add(stage);

        // Makes the marker and adds it to the tree in one step. Its turn is the same as the
        // player's own at the start.
        Node Marker(float x, float y, float z) => markers.AddChild(new Node("Marker").Placed(x, y, z).Turned(0, Facing, 0));
    }

    /// <summary>
    /// Adds the controller to the figure's root, disabled, so that it does nothing until something
    /// enables it.
    /// </summary>
    static MenuCharacterController PlayerCharacter(MenuFigure figure, out Node bubble)
    {
        var icon = new SpriteRenderer();
        var emote = new Node("Emote").Scaled(0.85f).With(icon).Add(new EmoteHelper { icon = icon });
        var (start, end) = (new Node("Start").Placed(1, 2.05f, -0.3f), new Node("End").Placed(1.15f, 2.35f, -0.3f));
        // Undoes the turn of the player's node, 188 - 188 = 0, so the offsets of the emote's start
        // and end run along the stage's axes and not the character's.
        bubble = new Node("Bubble").Turned(0, -Facing, 0).With(emote, start, end);
        return figure.Root.Add(new MenuCharacterController
        {
            Enabled = false,
            parachuteAnimation = MenuFigure.Breeze(),
            skinHelper = figure.SkinHelper,
            gliderSkinHelper = figure.GliderHelper,
            emotePreview = emote,
            animationRoot = figure.SwayRoot,
            emoteAnimationStart = start,
            emoteAnimationEnd = end,
        });
    }

    /// <summary>
    /// Anchors face back along z, with 3 degrees of turn for each unit sideways. Places at x = 1.95
    /// and -1.95 get 185.85 and 174.15 degrees, so left and right mirror each other.
    /// </summary>
    static Node Anchors(string name, IEnumerable<Vector3> places) =>
        new Node(name).With(places.Select(place => new Node("Anchor") { LocalPosition = place }.Turned(0, 180 + place.X * 3, 0)));
}
