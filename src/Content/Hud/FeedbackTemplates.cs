/*
 * Builds what is drawn over the fight: crosshair and kill banner, name plates, damage arrow,
 * pickup indicators, pickup flights and the path of a throw. Each public method assembles its
 * widgets, puts a controller on them that holds references to the parts it drives, and returns
 * either that controller or the widget. Much of it starts inactive or in a fading group, so that
 * the controllers decide when it appears. ThrowPath differs from the rest in building world nodes,
 * a line and a mesh, which HudTemplate keeps outside the canvas.
 */
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Hud.Perks;
using Ringfall.Content.Models;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>What the HUD draws over the fight itself.</summary>
static class FeedbackTemplates
{
    const float ActivitySize = 104;

    public static TargetMarker Crosshair()
    {
        var plain = Icon("crosshair", 72);
        var reticle = Icon("reticle", 150);
        var crosshair = Box(plain, reticle).Inactive();
        // The banner's controller gets the crosshair and its reticle as the two hit indicators, so
        // both have to exist before the banner is built.
        var banner = KillBanner(hitIndicator: crosshair, hitIndicator2: reticle.Node);
        // The banner is a sibling of the crosshair and not its child, so it can still show while
        // the crosshair is inactive.
        return Layer(crosshair, banner).Named("Crosshair")
            .Add(new TargetMarker { crosshair = crosshair, crosshairImg = plain.Node, crosshairReticle = reticle.Node });
    }

    /// <summary>
    /// The plate and the damage label are passed as functions, since a fight needs several of each
    /// at once.
    /// </summary>
    public static Widget NamePlates() => Layer(new PlayerNameController
    {
        namePlateTemplate = NamePlate,
        damageLabelTemplate = () => Heading(),
        damageColor = Palette.White,
        critDamageColor = Palette.Sun,
        poisonDamageColor = Palette.Meadow,
        normalDamageSize = TypeScale.Subheading,
        critDamageSize = TypeScale.Heading + SmallGap,
    }).Named("Name plates");

    public static DirectionalDamageIndicatorController DamageArrow()
    {
        // Two glows share one centre, 360 and 220 across, which makes the middle brighter than the
        // rim. The fade group around them lets one value fade both.
        var glow = Box(Glow(Palette.Coral, 360), Glow(Palette.Coral, 220)).Sized(360).Fading();
        return Layer(glow)
            .Add(new DirectionalDamageIndicatorController { indicator = glow.Require<FadeGroup>(), changeScaleDependingOnPosition = true });
    }

    public static ActivityIndicators Activities()
    {
        var swapFill = ProgressHoop(Palette.Sun, ActivitySize);
        var swapIcon = Icon(sprite: null, 80);
        // The order is what the helper below exposes as objects 0 to 2: picking, cannot pick,
        // backpack full. Adding a variant in the middle would shift the indices after it.
        Node[] variants =
        [
            Activity("HUD_PICKING", swapFill, swapIcon),
            Activity("HUD_CANT_PICK", Icon("forbidden", 64)),
            Activity("HUD_BACKPACK_FULL", Icon("backpack", 64)),
        ];
        var applyFill = ProgressHoop(Tones.Good, ActivitySize);
        var applyIcon = Icon(sprite: null, 64);
        var activities = new ActivityIndicators
        {
            switchIndicator = Box(variants).Inactive().Add(new UIItemHelper { objects = variants, images = [swapFill, swapIcon] }),
            applyItemRoot = Activity("", applyFill, applyIcon).Inactive().Add(new UIItemHelper { images = [applyFill, applyIcon] }),
        };
        Row(activities.switchIndicator.Sized(ActivitySize), activities.applyItemRoot, activities)
            .Gap(Gap).CenteredAt(Anchor.Center, 0, -150).Untouchable();
        return activities;
    }

    /// <summary>
    /// The targets are the nodes of the real weapon display and skill button, so a flight can end
    /// where the player's layout has put them. The flying icon starts inactive and without a
    /// sprite.
    /// </summary>
    public static ItemAnimationController PickupFlights(PerkPreview preview, Node weaponTarget, Node skillTarget) =>
        Layer(Icon(sprite: null, LargeIcon).Inactive().As(out var item))
            .Add(new ItemAnimationController
            {
                perkPreview = preview,
                weaponTarget = weaponTarget,
                grenadeTarget = skillTarget,
                item = item,
            });

    public static Node ThrowPath()
    {
        // The line starts thin and faint, 0.06 wide at 0.3 alpha, and ends 0.2 wide and opaque.
        var line = new Node("Arc").Inactive().Add(new LineRenderer
        {
            StartWidth = 0.06f,
            EndWidth = 0.2f,
            StartColor = Palette.White.WithAlpha(0.3f),
            EndColor = Palette.White,
        });
        var hit = Shapes.FloatRing(0.7f, 0.1f, Palette.Coral, Palette.White).TurnX(90).Glowing().ToMesh().ToNode("Impact").Inactive();
        // Line and ring both start inactive; the indicator next to them holds the two references
        // through which they can be shown.
        return new Node("Throw path").With(line, hit, new GrenadePathIndicator { line = line, grenadeHit = hit });
    }

    /// <summary>
    /// The parts are added after the disc and so lie on top of it. The caption is shifted down by
    /// Margin from the bottom edge, outside the disc's own size.
    /// </summary>
    static Widget Activity(string term, params SceneObject[] parts) => Box(Disc(Tones.Glass, ActivitySize, border: 0))
        .With(parts).With(Body(term).Outlined().At(Anchor.Bottom, 0, -Margin)).Sized(ActivitySize);

    /// <summary>
    /// The hit indicators are just passed through to the controller; the caller places them. The
    /// skull stands 120 above the banner and outside its fade group, so the controller gets it as a
    /// separate node.
    /// </summary>
    static Widget KillBanner(Node hitIndicator, Node hitIndicator2)
    {
        var banner = Column(
            Title("HUD_ELIMINATED").Tinted(Palette.Coral).As(out var eliminated),
            Title("HUD_KNOCKED_OUT").Tinted(Palette.Sun).As(out var knockedOut),
            Heading().As(out var name)).Padded(200, SmallGap).Over(Stripe(Palette.Dusk.WithAlpha(0.88f)))
                .CenteredAt(Anchor.Center, 0, 260).Fading();
        var skull = Icon("skull", LargeIcon).CenteredAt(Anchor.Center, 0, 380);
        return Layer(banner, skull, new CrosshairController
        {
            hitIndicator = hitIndicator,
            hitIndicator2 = hitIndicator2,
            killIcon = skull.Node,
            eliminatedRoot = banner.Require<FadeGroup>(),
            eliminatedName = name,
            eliminatedText = eliminated.Node,
            knockedOutText = knockedOut.Node,
        });
    }

    static PlayerNameHelper NamePlate()
    {
        var plate = new PlayerNameHelper
        {
            nameLabel = Body().Outlined(),
            enemyHealthBar = BarFill(Palette.Coral, amount: 1),
            canvasGroup = new FadeGroup(),
            visibleDuration = 3,
            enemyColor = Palette.Coral,
            allyColor = Palette.Lagoon,
        };
        // The pivot at the bottom makes the plate grow upwards from the point it is set on, so its
        // lower edge stays put when the name is taller.
        Column(plate.nameLabel, BarTrack(plate.enemyHealthBar).Sized(100, 18), plate.canvasGroup, plate).Gap(2).Pivoted(Anchor.Bottom);
        return plate;
    }
}
