using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Kit;

public static partial class UiKit
{
    /// <summary>Large enough to cover the window from anywhere in it.</summary>
    const float BeyondAnyScreen = 12000;

    static readonly Material Drifting = new("Drifting") { Shader = "canvas-scroll" };

    /// <summary>A canvas that adapts to the window's shape. On a very wide one, its parts keep away from the sides.</summary>
    public static Widget MenuCanvas(int sortOrder, params IEnumerable<SceneObject?> parts)
    {
        var margins = Row(Layer(parts)).Fill();
        return ScreenCanvas(sortOrder, new CanvasScalerHelper { globalLayout = margins.Require<Layout>() }, margins);
    }

    /// <summary>The root of a menu screen, with nothing on it but its parts. Going back leads to the play screen.</summary>
    public static MenuState MenuScreen(string id, params IEnumerable<SceneObject?> parts) => Layer(parts).Named(id).Fading()
        .Add(new MenuState { state = id, parentState = id is MenuStates.Play or MenuStates.Login ? "" : MenuStates.Play });

    /// <summary>A full page: the backdrop, a back button and a title, and below them its parts, within the margins.</summary>
    public static MenuState Page(string id, string titleTerm, params IEnumerable<SceneObject?> parts) =>
        MenuScreen(id, Backdrop(), Header(titleTerm), BelowHeader(parts));

    /// <summary>A back button, which Escape presses too, and a title. Without an action it goes back in the menu.</summary>
    public static Widget Header(string titleTerm, Action? onBack = null)
    {
        var back = IconButton(Palette.Lagoon, "back").OnKey(Key.Escape);
        return Row(onBack is null ? back.LeadsTo(MenuStates.Back) : back.Does(onBack), Heading(titleTerm))
            .Gap(Gap).At(Anchor.TopLeft, Margin, -Margin);
    }

    public static Widget BelowHeader(params IEnumerable<SceneObject?> parts) =>
        Box(parts).Fill(new Edges(Margin, HeaderHeight, Margin, Margin));

    /// <summary>Night blue with drifting rings. It hides the stage behind the menu, and reaches over the side margins.</summary>
    public static Graphic Backdrop() =>
        On(new MyNineSliceImage { sprite = KitSprites.NightPattern, type = MyNineSliceImage.Type.Filled, fillScale = 0.5f })
            .Fill(Edges.Sides(-HeaderHeight, 0))
            .With(new ScrollBG { material = Drifting, scrollSpeed = new Vector2(0.02f, -0.012f) });

    /// <summary>Dims and blocks the whole window.</summary>
    public static FadeGroup Shadow() => Solid(Tones.Dim).Sized(BeyondAnyScreen).Node.Add(new FadeGroup());

    /// <summary>The root of a popup that is no dialog. Nothing behind it can be clicked.</summary>
    public static Widget Popup(params IEnumerable<SceneObject?> parts) => AsPopup(new Widget(), parts);

    /// <summary>A popup: a cream panel with its parts in a column, a title on a ribbon, and a close button.</summary>
    public static DialogWidget Dialog(string titleTerm, params IEnumerable<SceneObject?> parts)
    {
        var dialog = new DialogWidget { Title = Subheading(titleTerm), CloseButton = CloseButton() };
        return AsPopup(dialog, [DialogPanel(dialog.Title, dialog.CloseButton.Does(dialog.Close), parts)]);
    }

    /// <summary>A dialog that is part of a screen rather than a popup. It starts hidden, and its close button hides it again.</summary>
    public static Widget Overlay(string titleTerm, params IEnumerable<SceneObject?> parts)
    {
        var overlay = Layer(Shadow()).Inactive();
        return overlay.With(DialogPanel(Subheading(titleTerm), CloseButton().Does(() => overlay.Active = false), parts));
    }

    /// <summary>A dialog's text, wrapped to its width.</summary>
    public static Label Message(string term = "") => Upright(term, TypeScale.Title, TextStyle.Plain, Palette.Ink).Wrapped().Wide(680);

    /// <summary>A dialog's buttons, side by side.</summary>
    public static Widget Actions(params IEnumerable<SceneObject?> buttons) => Row(buttons).Gap(Gap).Padded(new Edges(Top: SmallGap));

    static KitButton CloseButton() => IconButton(Palette.Coral, "close", size: 72).OnKey(Key.Escape);

    static Widget DialogPanel(Label title, KitButton close, IEnumerable<SceneObject?> parts) =>
        Panel(parts).Padded(new Edges(48, 80, 48, 40)).AtLeast(760).With(
            Ribbon(Palette.Lagoon, title).AtLeast(420).Floating().CenteredAt(Anchor.Top),
            close.Floating().CenteredAt(Anchor.TopRight, -Gap, 0));

    static T AsPopup<T>(T root, IEnumerable<SceneObject?> parts) where T : Widget =>
        root.Fill().With(new PopupController(), Solid(Color.Clear).Sized(BeyondAnyScreen)).With(parts);
}
