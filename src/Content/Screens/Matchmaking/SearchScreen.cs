using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking;

/// <summary>The search: a chart of the island on the left, and the player gliding beside it.</summary>
static class SearchScreen
{
    public static Node Build()
    {
        var view = new MatchmakingViewController
        {
            panel = Box(DropMapTemplate.Chart(out var map).At(Anchor.Left, 2 * Margin, -2 * Gap)).Fill().Add(new FadeGroup()),
            map = map,
            emoteButton = EmoteWheel().At(Anchor.BottomRight, -200, 200).Node.Add(new FadeGroup()),
            statusText = Heading(),
            version = Caption().Outlined(),
            emoteCooldown = 1.5f,
        };

        var screen = MenuScreen(
            MenuStates.Matchmaking,
            view.panel,
            Row(IconButton(Palette.Lagoon, "back").OnKey(Key.Escape).Does(view.Back), Spinner(MediumIcon + SmallGap), view.statusText)
                .Gap(Gap).At(Anchor.TopLeft, Margin, -Margin),
            view.version.At(Anchor.TopRight, -Margin, -Margin),
            view.emoteButton,
            view);
        screen.OnMenuClose = view.OnMenuClose;
        return screen.Node;
    }

    static Widget EmoteWheel() => Box();

}
