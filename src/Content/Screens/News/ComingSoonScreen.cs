using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Things;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.News;

/// <summary>A teaser for relics, which are not in the game yet.</summary>
public static class ComingSoonScreen
{
    public static MenuState Build()
    {
        var picture = Stack(Glow(Palette.Epic, 720).Floating(), Relic(), Icon("lock", LargeIcon).At(Anchor.BottomRight));
        var teaser = Column(picture, Display("RELICS_TITLE"), Message("RELICS_CONTENT").OnDark()).Gap(Gap);
        var screen = Page(MenuStates.ComingSoon, "COMING_SOON_TITLE", teaser);
        screen.parentState = MenuStates.News;
        return screen;
    }

    /// <summary>The relic drawn once, unseen, under a screen that waits anyway, so that this screen's first frame only draws it.</summary>
    public static RenderImage Rehearsal()
    {
        var relic = Relic();
        (relic.rehearsal, relic.BlocksPointer) = (true, false);
        return relic;
    }

    static RenderImage Relic()
    {
        var crown = Treasure.Crown().At(0, -0.3f).ToMesh().ToNode("Crown", ModelMaterials.CloseUp)
            .With(new RotateController { axis = Vector3.Up, rotateSpeed = 30 });
        var stand = new Node("Stand").Placed(0, 0, 3.4f).Turned(-16, 0, 0).With(crown);
        return On(new RenderImage()).Sized(400).With(new Camera { FieldOfView = 24, Far = 10, Enabled = false }, stand);
    }
}
