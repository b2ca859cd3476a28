using Ringfall.Client.Menus;
using Ringfall.Client.Menus.Widgets;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.News;

/// <summary>A teaser for relics, which are not in the game yet.</summary>
public static class ComingSoonScreen
{
    public static MenuState Build()
    {
        var chest = Icon("Icons/lootbox_elite_config", 360)
            .With(new RotateController { axis = Vector3.Forward, rotateSpeed = 2, type = RotateType.SINE, sineAngle = 5 });
        var picture = Stack(Glow(Palette.Epic, 720).Floating(), chest, Icon("lock", LargeIcon).At(Anchor.BottomRight));
        var teaser = Column(picture, Display("RELICS_TITLE"), Message("RELICS_CONTENT").OnDark()).Gap(Gap);
        var screen = Page(MenuStates.ComingSoon, "COMING_SOON_TITLE", teaser);
        screen.parentState = MenuStates.News;
        return screen;
    }
}
