/*
 * Builds the panels for the stages of a match: the loading screen, the intro with its countdown,
 * the respawn display and the alert that respawning is about to end. The methods share no state;
 * each returns a widget or a controller already holding its parts. Apart from the loading screen,
 * the panels start inactive or scaled to zero and wait for their controller. HudTemplate places
 * them and uses RespawnBadgeDrop to line up what follows the alert.
 */
using Ringfall.Client.Hud.Flow;
using Ringfall.Content.Sounds;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The panels that mark the course of a match: loading, the intro, and respawning.</summary>
static class FlowTemplates
{
    public static Widget Loading(Texture island)
    {
        const float PortholeSize = 560;
        var picture = On(new UICircleTextured { texture = island, uvScale = Vector2.One, segmentCount = 48 }).Fill(Gap);
        // Spinning sits on the ring alone, so the map inside it stays still. The picture is inset
        // by Gap to stay within the ring.
        var porthole = Box(picture, Icon(KitSprites.MapRing, PortholeSize).With(new Spinning(degreesPerSecond: 40))).Sized(PortholeSize);
        return Layer(Backdrop(), Column(porthole, Heading("HUD_LOADING")).Gap(Gap)).Named("Loading");
    }

    public static StartUIController Intro(GameMusicSoundController music)
    {
        var top = Column(Display().Tinted(Palette.Sun).As(out var mode), Lead().Outlined().As(out var description))
            .Padded(420, Gap).Over(Stripe(Palette.Dusk.WithAlpha(0.88f))).At(Anchor.Top, 0, -90);
        var bottom = Box(Disc(Palette.Navy, 190), Icon(KitSprites.PortraitRing, 220), Poster("", 120).As(out var countdown))
            .Sized(220).At(Anchor.Bottom, 0, 80);
        // The countdown and the start call have separate fade groups, so one can fade out while
        // the other fades in. The top and bottom pieces are also passed singly, so each can be
        // moved on its own.
        var intro = new StartUIController
        {
            countdownUiRoot = Layer(top, bottom).Fading(),
            topRoot = top,
            bottomRoot = bottom,
            startRoot = Stack(Poster("HUD_START", 170).Tinted(Palette.Sun)).CenteredAt(Anchor.Center, 0, 220).Fading(),
            gameModeName = mode,
            gameModeDescription = description,
            countdown = countdown,
            gameMusic = music,
        };
        Layer(intro.countdownUiRoot, intro.startRoot, intro).Untouchable().Named("Intro").Inactive();
        return intro;
    }

    public static RespawnUI Respawn()
    {
        var lives = Row().Gap(SmallGap);
        var livesLeft = Subheading("HUD_RESPAWNS_LEFT");
        var respawn = new RespawnUI
        {
            respawnItemRoot = lives,
            respawnItemTemplate = Life,
            respawnsLeftText = livesLeft.Require<LocalizedText>(),
            livesRoot = Column(lives, livesLeft).Gap(SmallGap).Padded(260, Gap).Over(Stripe(Palette.Dusk.WithAlpha(0.88f))).Node,
            disabledRoot = RespawnsOver().Node,
        };
        // The lives and the notice that respawns are over occupy the same spot. The whole display
        // starts at scale zero, which hides it without making it inactive.
        Box(respawn.livesRoot, respawn.disabledRoot, respawn).CenteredAt(Anchor.Center, 0, 220).Untouchable().Scaled(0);
        return respawn;
    }

    /// <summary>The last word of the respawn countdown, the size of the countdown and in its place, clear of the fight below.</summary>
    public static Widget RespawnsOver() => GlassRow(
        Box(Icon("revive", RespawnsOverIcon * 0.65f), Icon("forbidden", RespawnsOverIcon)).Sized(RespawnsOverIcon),
        Title("HUD_RESPAWN_DISABLED").Tinted(Palette.Coral));

    /// <summary>The middle of the respawn countdown, and of the notice that ends it, stands this far below the top of the screen.</summary>
    public const float RespawnBadgeDrop = 2 * Margin;

    /// <summary>
    /// The same 44 as the clock in RespawnAlert, so the notice matches the countdown it replaces.
    /// The inner revive icon comes to 44 * 0.65 = 28.6 and fits inside the forbidden sign.
    /// </summary>
    const float RespawnsOverIcon = 44;

    public static RespawnDisableAlert RespawnAlert()
    {
        // The countdown label has a fixed width of 72, so the row does not change width as the
        // digits change.
        var badge = GlassRow(
            Icon("clock", 44), Body("HUD_RESPAWN_ENDS").OnDark(), Title().Tinted(Palette.Sun).Wide(72).As(out var countdown));
        // Just the badge is scaled to zero; the box around it keeps its scale and holds the
        // position.
        return Box(badge.Scaled(0)).CenteredAt(Anchor.Top, 0, -RespawnBadgeDrop)
            .Add(new RespawnDisableAlert { alertRoot = badge, countdown = countdown, countdownTickSounds = [SoundBank.Clip("AlertTick")] });
    }

    /// <summary>
    /// The skull lies over the portrait and is handed over as the mark of a used life, while the
    /// portrait itself is the active icon.
    /// </summary>
    static RespawnItem Life() => Portrait(132, out var face).With(Icon("skull", 80).As(out var used))
        .Add(new RespawnItem { activeIcon = face, usedIcon = used.Node });
}
