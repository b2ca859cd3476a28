/*
 * Builds the screen of a running search, with the map chart, a status line, a back button, an
 * emote wheel and name plates. The chart hands out its map part, which goes to the view controller
 * with the other widgets, and the controller's methods then serve the back button and the opening
 * and closing of the screen.
 */
using Ringfall.Client.Hud.Emotes;
using Ringfall.Content.Hud;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking;

/// <summary>The search: a chart of the island on the left, and the player gliding beside it.</summary>
static class SearchScreen
{
    public static Node Build()
    {
        var plates = new MatchmakingNamePlates { namePlatePrefab = NamePlate, namePlateOffset = new Vector2(0, 3.6f) };
        var view = new MatchmakingViewController
        {
            panel = Box(DropMapTemplate.Chart(out var map).At(Anchor.Left, 2 * Margin, -2 * Gap)).Fill().Add(new FadeGroup()),
            map = map,
            emoteButton = Emotes().At(Anchor.BottomRight, -2 * Margin, 4 * Margin).Node.Add(new FadeGroup()),
            statusText = Heading(),
            version = Caption().Outlined(),
            namePlates = plates,
            emoteCooldown = 1.5f,
        };

        var screen = MenuScreen(
            MenuStates.Matchmaking,
            Layer(plates),
            view.panel,
            Row(IconButton(Palette.Lagoon, "back").OnKey(Key.Escape).Does(view.Back), Spinner(MediumIcon + SmallGap), view.statusText)
                .Gap(Gap).At(Anchor.TopLeft, Margin, -Margin),
            view.version.At(Anchor.TopRight, -Margin, -Margin),
            view.emoteButton,
            view);
        screen.OnMenuOpen = view.OnMenuOpen;
        screen.OnMenuClose = view.OnMenuClose;
        return screen.Node;
    }

    static EmoteUIController Emotes()
    {
        // The handler looks up the slot's MatchmakingEmoteButton at the moment of the click. That
        // is why the loop can add these after the wheel is built, and why a slot left out of the
        // loop would fail in Require.
        var wheel = EmoteWheel.Build(slot => slot.Require<MatchmakingEmoteButton>().OnEmote());
        foreach (var slot in wheel.emotes)
            slot.With(new MatchmakingEmoteButton());

        return wheel;
    }

    /// <summary>
    /// The pivot at the bottom makes the plate stand on its position, so it grows upward from
    /// there. The name is label 0.
    /// </summary>
    static UIItemHelper NamePlate() => Chip(Title().As(out var name)).Pivoted(Anchor.Bottom).Add(new UIItemHelper { labels = [name] });
}
