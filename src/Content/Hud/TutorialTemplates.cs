using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Match.Controls.Layout;
using Ringfall.Client.Match.World;
using Ringfall.Client.Menus.Tutorial;
using Ringfall.Content.Models;
using Ringfall.Sim.Maps;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>What the first match and the practice island lay over the HUD.</summary>
public static class TutorialTemplates
{
    const float SpotlightRadius = 150;

    /// <summary>How far above the lit shoot button the hint hangs: over the dash button, whose face and key would peek out below it.</summary>
    const float ShootHintLift = SpotlightRadius + 144;
    const float CoverRadius = 6000;
    const float ChestMarkerMargin = 140;
    const float ChestMarkerBottomMargin = 280;
    const float ChestMarkerTopMargin = 300;
    const float MarkerRingSize = 56;
    const float MarkerArrowSize = 56;

    /// <summary>The wave's size at its start; it spreads to 75 times that as it fades.</summary>
    const float MarkerWaveStart = 3;

    static readonly Vector2 FlagPlace = new(-131, 63.5f);

    /// <summary>The practice island's flag, its instructions, and its pause menu, which is the way back to the menu.</summary>
    /// <param name="objectives">Holds the pause button, so it belongs above the controls, which a player may have put anywhere.</param>
    public static Node Practice(MapLayout map, out Widget objectives)
    {
        var ground = map.Terrain.OnGround(FlagPlace.ToFixed()).ToVector3();
        var flag = new Node("Checkpoint") { LocalPosition = ground + Vector3.Up * 0.1f }
            .With(Flag()).Add(new TutorialCheckpoint { triggerDistance = 3 });
        var guide = new PracticeGuide
        {
            checkpoint = flag,
            checkpointMarker = Marker(),
            reachCheckpoint = Objective("TUTORIAL_OBJECTIVE_CHECKPOINT"),
            findWeapon = Objective("TUTORIAL_OBJECTIVE_WEAPON"),
            movePanel = MovePanel(),
            aimPanel = AimPanel().Inactive(),
        };
        var pause = PauseMenu();

        // The backpack and the emotes change sides with the player's hand.
        var (side, inset) = ControlsUI.IsPlayerLeftHanded ? (Anchor.Right, -Margin) : (Anchor.Left, Margin);
        var pauseButton = IconButton(Palette.Lagoon, "pause").OnKey(Key.Escape).Does(pause.Pause);
        objectives = Column(guide.reachCheckpoint, guide.findWeapon, pauseButton).Gap(8).Aligned(side).At(side, inset, 60);
        return new Node("Practice").With(
            flag,
            ScreenCanvas(sortOrder: -1, guide.checkpointMarker, guide.movePanel, guide.aimPanel, guide),
            ScreenCanvas(sortOrder: 1, pause.menu, pause));
    }

    static PracticePause PauseMenu()
    {
        var (leave, resume) = (DangerButton("TUTORIAL_LEAVE"), PrimaryButton("TUTORIAL_RESUME"));
        var pause = new PracticePause { menu = UiKit.Overlay("TUTORIAL_PAUSED", Message("TUTORIAL_PAUSED_INFO"), Actions(leave, resume)) };
        leave.Does(pause.Leave);
        resume.Does(pause.Resume);
        return pause;
    }

    /// <param name="sideControls">The buttons along the screen's edges, which the chest's marker keeps clear of.</param>
    /// <param name="panels">What opens over the world beside the player, such as the level-up choice, which the marker keeps clear
    /// of.</param>
    /// <param name="pickingPrompt">What names an item as the player picks it up, which the words over a gun keep clear of.</param>
    internal static TutorialUIHelper Overlay(
        Node shootFace, Button minimapButton, Button emoteButton, IReadOnlyList<Widget> sideControls, IReadOnlyList<Widget> panels,
        Widget pickingPrompt)
    {
        var cover = On(new UICircle
        {
            Color = Palette.Ink.WithAlpha(0.55f),
            border = true,
            borderThickness = CoverRadius - SpotlightRadius,
            smoothingType = UICircle.SmoothingType.MANUAL,
            manualSmoothingWidth = SmallGap,
        }).Sized(2 * CoverRadius).Fading();
        var target = Box().CenteredAt(Anchor.Center, 20, -50);
        var hand = Icon("hand", LargeIcon).CenteredAt(Anchor.Center, 70, -110)
            .With(new TutorialPointer { target = target, tapMotion = true });
        var bounce = new BounceAnimation();
        var hint = Stack(Ribbon(Palette.Sun, Icon("mouseL", MediumIcon), Title("TUTORIAL_SHOOT")).With(bounce))
            .At(Anchor.BottomRight, 110, ShootHintLift);
        var adviser = Adviser(out var card);
        var tutorial = new TutorialUIHelper
        {
            shootButtonAnimationRoot = shootFace,
            spotlight = Box(),
            shootButtonTooltip = Box(hint, target, hand).Fading(),
            shootButtonGlow = Circle(Palette.Sun, 2 * SpotlightRadius, thickness: 10).Node,
            screenCovers = [cover.Node],
            minimapButton = minimapButton,
            emoteButton = emoteButton,
            shootHintHolder = hint,
            shootHintKeepsClearOf = [card],
            spotlightRadius = SpotlightRadius,
            shootHintHop = bounce.bounceAmount,
        };
        tutorial.spotlight.With(cover, tutorial.shootButtonGlow, tutorial.shootButtonTooltip);
        Layer(tutorial.spotlight, adviser, ChestGuide(sideControls, panels, pickingPrompt), tutorial)
            .Untouchable().Named("Tutorial").Inactive();
        return tutorial;
    }

    static Widget Adviser(out Widget card)
    {
        var text = Column(
            Section().Tinted(Palette.Coral).As(out var name), Lead().Wrapped().Aligned(Anchor.Left).Wide(580).As(out var message));
        card = Row(Portrait(120, out var face), text.Aligned(Anchor.Left)).Gap(Gap).Padded(new Edges(SmallGap, SmallGap, Gap, SmallGap))
            .Over(Slate(Palette.Cream, Gap)).CenteredAt(Anchor.Top, 40, -104);
        return Layer(card, new TutorialObjectivesController
        {
            tutorialConfig = TutorialLocalConfig.Current,
            messageRoot = card,
            title = name,
            message = message,
            icon = face,
        });
    }

    /// <summary>
    /// Kept inside the screen by the width of the controls in its corners, and off the buttons along its edges and the panels
    /// that open beside the player.
    /// </summary>
    static Widget ChestGuide(IReadOnlyList<Widget> sideControls, IReadOnlyList<Widget> panels, Widget pickingPrompt)
    {
        var marker = Marker(ChestMarkerMargin, ChestMarkerBottomMargin, ChestMarkerTopMargin);
        (marker.keepClearOf, marker.keepClearOfPanels, marker.wordsKeepClearOf) = (sideControls, panels, [pickingPrompt]);
        var guide = new TutorialChestGuide
        {
            marker = marker,
            tooltipTerm = TutorialLocalConfig.Current.WeaponBoxTooltipLocalizationKey,
            pickupTooltipTerm = TutorialLocalConfig.Current.WeaponPickupTooltipLocalizationKey,
        };
        return Layer(guide.marker, guide);
    }

    static Node Flag() => Shapes.Join(
        Shapes.Cylinder(0.07f, 3.2f, Palette.Cream).At(0, 1.1f, 0),
        Shapes.Box(1.2f, 0.8f, 0.08f, Palette.Coral).At(0.62f, 2.2f, 0),
        Shapes.FloatRing(0.9f, 0.16f, Palette.Coral, Palette.White)).ToMesh().ToNode("Flag");

    /// <summary>
    /// A float ring that stays, under a wave that spreads from it, both in the colour of the main action so that they stand out on
    /// sand and grass alike. One held inside the screen's edge has an arrow towards its target.
    /// </summary>
    static TutorialObjectiveIndicator Marker(float edgeMargin = 0, float bottomMargin = 0, float topMargin = 0)
    {
        var marker = new TutorialObjectiveIndicator
        {
            edgeMargin = edgeMargin,
            bottomMargin = bottomMargin,
            topMargin = topMargin,
            indicatorCanvasGroup = new FadeGroup { BlocksPointer = false },
            tooltip = Title().At(Anchor.Top, 0, -60),
            pointWave = Picture(Sprite.FromTexture(KitSprites.Hoop.ToTexture(192))).Tinted(Palette.Sun).Sized(MarkerWaveStart).Node
                .Add(new FadeGroup()),
            edgeArrow = edgeMargin > 0 ? Icon("arrowDown", MarkerArrowSize).Tinted(Palette.Sun).Node.Inactive() : null,
        };
        Box(
            marker.pointWave, Icon(KitSprites.FatRing, MarkerRingSize), marker.edgeArrow, marker.tooltip, marker.indicatorCanvasGroup,
            marker);
        return marker;
    }

    static TutorialObjectiveItem Objective(string term) =>
        GlassRow(Icon(sprite: null, SmallIcon).As(out var icon), Body(term).As(out var text))
        .Add(new TutorialObjectiveItem
        {
            icon = icon,
            text = text,
            activeObjectiveIcon = Sprite.Load("objective"),
            completeObjectiveIcon = Sprite.Load("objectiveDone"),
            activeObjectiveColor = Palette.White,
            completeObjectiveColor = Tones.Good,
        });

    static Widget MovePanel()
    {
        var keys = Column(KeyCap("W"), Row(KeyCap("A"), KeyCap("S"), KeyCap("D")));
        var animator = new TutorialInitialStepAnimator
        {
            leftText = Title("TUTORIAL_MOVE_LEFT").Node,
            icon = keys,
            iconBackground = Disc(Palette.Lagoon, 132).Node,
            rightText = Title("TUTORIAL_MOVE_RIGHT").Node,
            continueButton = GotIt(),
        };
        return Instructions(animator, animator.leftText);
    }

    static Widget AimPanel() => Instructions(new TutorialAimStepAnimator
    {
        icon = Icon("mouseL", 84).Node,
        iconBackground = Disc(Palette.Coral, 132).Node,
        rightText = Title("TUTORIAL_AIM").Node,
        continueButton = GotIt(),
    });

    static Node GotIt() => SmallButton(Palette.Sun, "TUTORIAL_GOT_IT").OnKey(Key.Enter).Fading().Node;

    static Widget Instructions(TutorialAimStepAnimator animator, Node? leftText = null)
    {
        var panel = GlassRow(
            leftText, Stack(animator.iconBackground, animator.icon), animator.rightText, animator.continueButton, animator);
        animator.continueButton.Does(() => panel.Active = false);
        return panel.Gap(Gap).Padded(Margin, SmallGap).At(Anchor.Top, 40, -200);
    }
}
