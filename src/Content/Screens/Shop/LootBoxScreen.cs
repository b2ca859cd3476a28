using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Widgets;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The opening of a box. Most of it happens on the stage; the screen is one big button with a prompt and a count.</summary>
public static class LootBoxScreen
{
    const float Apart = 410;

    // About the size at which a card lands.
    const float SlotWidth = 500;
    const float SlotHeight = 720;

    public static MenuState Build()
    {
        var prompt = Heading("LOOTBOX_PROMPT");
        var count = Heading();
        var pressed = Box();
        var view = new LootboxViewController
        {
            height = 13,
            revealDelay = 0.4f,
            revealTime = 0.6f,
            animationDuration = 0.8f,
            left = Box().CenteredAt(Anchor.Center, -Apart, 0),
            right = Box().CenteredAt(Anchor.Center, Apart, 0),
            topInfo = Box().CenteredAt(Anchor.Center, 0, 400),
            bottomInfo = Box().CenteredAt(Anchor.Center, 0, -400),
            buttonRoot = pressed,
            countLabel = count,
            countRoot = Chip(Title("LOOTBOX_LEFT"), count).Padded(Margin, TinyGap).CenteredAt(Anchor.Center, Apart, -40),
            activeRoot = Box(prompt, new ButtonNotifyAnimation { target = prompt.Node, scaleAmount = 0.04f, rotateAmount = 0 })
                .CenteredAt(Anchor.Center, Apart, -40),
            doneRoot = Subheading("LOOTBOX_DONE").CenteredAt(Anchor.Center, Apart, -40).Node,
            circleMask = ShopPieces.Iris(Solid(Tones.Night).Fill()),
            emptySlot = Box(
                    Flat(Palette.Ink.WithAlpha(0.3f), LargestCut).Fill(),
                    Frame(Palette.White.WithAlpha(0.3f), LargestCut, thickness: 4).Fill(),
                    Poster("", 200).Saying("?").Tinted(Palette.White.WithAlpha(0.3f)).CenteredAt(Anchor.Center))
                .Sized(SlotWidth, SlotHeight).CenteredAt(Anchor.Center, -Apart, 0).Node,
        };

        // The button lies outside the prompt, which is hidden after the last reward, when one more tap is needed to leave.
        var tap = HitArea().Fill(-HeaderHeight).Named("Open").Node.Add(new AnimatedButton { scaleRoot = pressed })
            .Does(view.OnTap).OnKey(Key.Space);
        var screen = MenuScreen(
            MenuStates.LootBox,
            view.emptySlot,
            view.left, view.right, pressed, view.topInfo.With(view.activeRoot, view.doneRoot), view.bottomInfo.With(view.countRoot),
            Layer(view.circleMask, new Mask()).Fill(Edges.Sides(-HeaderHeight, 0)), tap, view);

        // Going back returns to whichever screen granted the box.
        screen.parentState = "";
        return screen;
    }
}
