/*
 * Lays out the title card: logo, status line, retry button and version, with the controller that
 * drives them. Build makes the status label, the retry button and the two links first, since each
 * is both handed to LoginViewController and placed on the screen. PaintMascotAhead is meant to be
 * called earlier, so that the slowest picture is already being painted in the background.
 */
using Ringfall.Content.Models.Icons;
using Ringfall.Content.Screens.News;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Backend;

/// <summary>The game's title card, shown while it logs in.</summary>
public static class LoginScreen
{
    /// <summary>
    /// PaintMascotAhead and Logo share this key, so that the picture painted ahead is the one the
    /// logo shows.
    /// </summary>
    const string Mascot = "Heads/SKIN_PUFFIN";

    /// <summary>The mascot takes longer than all the rest of the screen, and can be painted while the window opens.</summary>
    public static void PaintMascotAhead() => Task.Run(() => ModelIcons.All[Mascot].Value);

    public static MenuState Build()
    {
        var status = Lead().OnDark();
        // Starts hidden, so the status line stands alone until something activates the button.
        var retry = PrimaryButton("LOGIN_RETRY").Inactive();
        var login = new LoginViewController
        {
            statusText = status,
            loginButton = retry,
            playLink = new MenuLink { menuState = MenuStates.Play, forceOpen = true },
            tutorialLink = new MenuLink { menuState = MenuStates.Tutorial, forceOpen = true },
        };

        return MenuScreen(
            MenuStates.Login,
            Backdrop(),
            Glow(Palette.Lagoon.WithAlpha(0.45f), 1300).At(Anchor.Center, 0, 150),
            Logo().At(Anchor.Center, 0, 150),
            Column(status, retry).Gap(Gap).Aligned(Anchor.Top).Tall(200).At(Anchor.Bottom, 0, 2 * Margin),
            Caption().OnDark().Saying("v" + Application.Version).At(Anchor.BottomRight, -Margin, Margin),
            login.playLink,
            login.tutorialLink,
            ComingSoonScreen.Rehearsal(),
            login);
    }

    static Widget Logo() => Box(
        Disc(Palette.Lagoon, 400).At(Anchor.Center, 0, 90),
        Icon(KitSprites.PortraitRing, 480).With(new Spinning(degreesPerSecond: -14)).At(Anchor.Center, 0, 90),
        Icon(Mascot, 320).At(Anchor.Center, 0, 110),
        Poster("", 190).Saying("RINGFALL").Tinted(Palette.Sun).At(Anchor.Center, 0, -150),
        Title("LOGIN_TAGLINE").At(Anchor.Center, 0, -280)).Sized(1100, 700);
}
