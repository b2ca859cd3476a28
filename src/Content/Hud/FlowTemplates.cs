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
        var porthole = Box(picture, Icon(KitSprites.MapRing, PortholeSize).With(new Spinning(degreesPerSecond: 40))).Sized(PortholeSize);
        return Layer(Backdrop(), Column(porthole, Heading("HUD_LOADING")).Gap(Gap)).Named("Loading");
    }

    public static StartUIController Intro(GameMusicSoundController music)
    {
        var top = Column(Display().Tinted(Palette.Sun).As(out var mode), Lead().Outlined().As(out var description))
            .Padded(420, Gap).Over(Stripe(Palette.Dusk.WithAlpha(0.88f))).At(Anchor.Top, 0, -90);
        var bottom = Box(Disc(Palette.Navy, 190), Icon(KitSprites.PortraitRing, 220), Poster("", 120).As(out var countdown))
            .Sized(220).At(Anchor.Bottom, 0, 80);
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
        var respawn = new RespawnUI
        {
            respawnItemRoot = Row().Gap(SmallGap),
            respawnItemTemplate = Life,
            respawnsLeftText = Subheading("HUD_RESPAWNS_LEFT").Require<LocalizedText>(),
            disabledIcon = Box(Icon("revive", 80), Icon("forbidden", 124)).Sized(124),
            disabledTextRoot = Subheading("HUD_RESPAWN_DISABLED").Node,
        };
        Column(respawn.respawnItemRoot, respawn.disabledIcon, respawn.respawnsLeftText, respawn.disabledTextRoot, respawn)
            .Gap(SmallGap).Padded(260, Gap).Over(Stripe(Palette.Dusk.WithAlpha(0.88f)))
            .CenteredAt(Anchor.Center, 0, 220).Untouchable().Scaled(0);
        return respawn;
    }

    public static RespawnDisableAlert RespawnAlert()
    {
        var badge = GlassRow(
            Icon("clock", 44), Body("HUD_RESPAWN_ENDS").OnDark(), Title().Tinted(Palette.Sun).Wide(72).As(out var countdown));
        return Box(badge.Scaled(0)).CenteredAt(Anchor.Top, 0, -2 * Margin)
            .Add(new RespawnDisableAlert { alertRoot = badge, countdown = countdown, countdownTickSounds = [SoundBank.Clip("AlertTick")] });
    }

    static RespawnItem Life() => Portrait(132, out var face).With(Icon("skull", 80).As(out var used))
        .Add(new RespawnItem { activeIcon = face, usedIcon = used.Node });
}
