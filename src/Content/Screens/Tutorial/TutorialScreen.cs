/*
 * Builds the tutorial screen: a button over the whole stage, the speech bubble on it, and the
 * controller that gets both. Bubble assembles the text, the name, the portrait and the hint, and
 * returns the component that holds the parts which change from line to line.
 */
using Ringfall.Client.Menus.Tutorial;
using Ringfall.Client.Menus.Widgets;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Tutorial;

/// <summary>The guide's speech bubble, beside the guide on the stage. A click anywhere goes on.</summary>
public static class TutorialScreen
{
    public static MenuState Build()
    {
        // The bubble is placed inside this button, which fills the screen; Space presses it too.
        var tapArea = On(new Button()).Fill().Named("Continue").OnKey(Key.Space);
        var bubble = Bubble().At(Anchor.Center, 380, 40);
        var controller = new TutorialViewController { localConfig = TutorialLocalConfig.Current, tapArea = tapArea, speechBubble = bubble };
        var screen = MenuScreen(MenuStates.Tutorial, tapArea.With(bubble), controller);
        screen.OnMenuOpen = controller.OnMenuOpened;
        // Keeps the back action from leaving the tutorial.
        screen.blockBack = true;
        return screen;
    }

    static TutorialSpeechBubble Bubble()
    {
        var line = Message().Rich().Aligned(Anchor.Left).Sized(800, 220);
        line.FontSize = TypeScale.Subheading;
        var arrow = Icon("next", MediumIcon);
        var hint = Row(Note("GUIDE_CONTINUE"), KeyCap("Space"), arrow.With(new ButtonNotifyAnimation { target = arrow.Node, speed = 5 }));
        // A square turned by 45 degrees and centred near the left edge, so that one corner sticks
        // out as the tail. It lies behind the panel, and the strip below covers the seam between
        // the two.
        var tail = Slate(Palette.Cream, cut: 0).Sized(64).Turned(0, 0, 45).CenteredAt(Anchor.Left, Outline, 0);
        var joint = Solid(Palette.Cream).Sized(Margin, 82).At(Anchor.Left, Outline, 0);

        return Box(tail, Panel(joint.Floating(), line, hint.Gap(SmallGap).At(Anchor.Right)).Padded(new Edges(56, 72, 48, Margin)).Fill())
            .With(Row(Portrait(140, out var face), Ribbon(Palette.Lagoon, Subheading().As(out var name))).Gap(SmallGap)
                .At(Anchor.TopLeft, Margin, 76))
            .Sized(904, 404)
            .Add(new TutorialSpeechBubble { mainText = line, characterNameText = name, characterIcon = face });
    }
}
