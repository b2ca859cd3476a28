/*
 * Builds the kit's compound controls: bars, slider, toggle, tabs, drop-down, fold-out menu and
 * text field. A typical method makes the visible parts first, hands them to a helper component,
 * then lays out parts and component together and hooks clicks to the component's methods. Many
 * return that component rather than the widget around it, so the caller can drive the control at
 * once. The two fold-outs share FoldOutShadow, a screen-wide cover that closes them on a click
 * elsewhere. Order among siblings matters throughout, as later ones lie on top.
 */
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Kit;

public static partial class UiKit
{
    /// <summary>
    /// The starting width of the bars and the slider.
    /// </summary>
    const float ControlWidth = 340;

    /// <summary>An empty bar with a label on it. Give it a width, or let it fill one.</summary>
    public static UIProgressHelper ProgressBar(Color color, float height = 40)
    {
        // The label is outlined because it lies partly over the fill and partly over the navy
        // trough.
        var bar = new UIProgressHelper { progressImage = BarFill(color), progressValue = Body().Outlined() };
        // The component goes in as the last layer, which attaches it to the trough; its image and
        // text come before it, back to front.
        BarTrack(bar.progressImage, bar.progressValue, bar).Sized(ControlWidth, height);
        return bar;
    }

    public static SectionedProgressbar SectionedBar(Color color, float height = 28)
    {
        // BarDivider is passed as a method, not called, so the component can make as many dividers
        // as it needs and put them under dividerRoot.
        var bar = new SectionedProgressbar { progressBar = BarFill(color), dividerRoot = BarDividers(), dividerTemplate = BarDivider };
        BarTrack(bar.progressBar, bar.dividerRoot, bar).Sized(ControlWidth, height);
        return bar;
    }

    /// <summary>The trough of a bar, with its layers in it from back to front.</summary>
    public static Widget BarTrack(params IEnumerable<SceneObject?> layers) =>
        Box(On(new Plate { Color = Palette.Navy, Radius = 9, Border = 3.5f, BlocksPointer = false }).Fill()).With(layers);

    /// <summary>
    /// Starts empty unless an amount is given. The inset of 3 keeps it off most of the trough's 3.5
    /// border.
    /// </summary>
    public static Image BarFill(Color color, float amount = 0) =>
        On(new Image { Sprite = KitSprites.BarFill, Color = color, FillAmount = amount, BlocksPointer = false }).Fill(3);

    /// <summary>Spreads the dividers that are added to it evenly along a bar.</summary>
    public static Widget BarDividers() => Row(Spacer()).Fill(3);

    /// <summary>
    /// A growing cell with a line on its left edge. BarDividers begins with a spacer, which takes
    /// the first cell, so three dividers make four cells with lines at a quarter, a half and three
    /// quarters.
    /// </summary>
    public static Node BarDivider() =>
        Box(Solid(Palette.Ink).Wide(2.5f).CenteredAt(Anchor.Left).FillHeight().ClickThrough()).Growing().FillHeight();

    /// <summary>A slider from 0 to 100, with a float ring for a handle.</summary>
    public static Slider PercentSlider()
    {
        // The same image is laid in the track and given to the slider as its Fill, so the slider
        // can resize what is seen.
        var fill = BarFill(Palette.Lagoon);
        var handle = Icon(KitSprites.FatRing, 52);
        // The handle's layer is 12 units shorter at each end than the track, which leaves it 316
        // of the 340 units.
        return Box(BarTrack(fill).Tall(26).FillWidth(), Layer(handle).FillWidth(SmallGap, SmallGap)).Sized(ControlWidth, 56)
            .Add(new Slider { Fill = fill, Handle = handle.Widget, Max = Volumes.FullPercent, IsWholeNumbers = true });
    }

    /// <summary>
    /// The caller gets the helper with no on or off state chosen here.
    /// </summary>
    public static ToggleHelper Toggle()
    {
        // The dot sits inside the white knob and is handed over separately, as the part to be
        // coloured by state.
        var dot = Disc(Tones.Good, 14, border: 0);
        var toggle = new ToggleHelper
        {
            bg = Pill(Tones.Good, border: 3).Fill(),
            icon = Caption("KIT_ON").Tinted(Palette.Ink).CenteredAt(Anchor.Left, 40).Node,
            offIcon = Caption("KIT_OFF").Tinted(Palette.Ink).CenteredAt(Anchor.Right, -40).Node,
            circleRoot = Disc(Palette.White, 52, border: 3).With(dot).Widget,
            circle = dot,
            positiveColor = Tones.Good,
            negativeColor = Tones.Disabled,
            circleXOffset = 26,
        };
        // The knob comes after both words, so it covers whichever one it lies over. The whole box
        // takes the click.
        Box(toggle.bg, toggle.icon, toggle.offIcon, toggle.circleRoot, toggle, new AnimatedButton()).Sized(124, 52).Does(toggle.OnClick);
        return toggle;
    }

    /// <summary>A name on the left and its control on the right.</summary>
    public static Widget Setting(string term, SceneObject control) =>
        Row(Body(term), Spacer(), control).Gap(Gap).AtLeast(0, SmallButtonHeight).FillWidth();

    /// <summary>A bar of equal tabs, with the first one lit, their names at one size. Icons are addresses, and may be null.</summary>
    public static TabSelector Tabs(params IEnumerable<(string Id, string Term, string? Icon)> tabs)
    {
        // Needs at least one tab, as the first is read below and an empty list would throw. The
        // unselected colour is clear, and a plate with no opacity draws nothing, so the navy slate
        // shows through. It keeps Sun's hue, so that a blend between the two stays yellow.
        var selector = new TabSelector
        {
            options = [.. tabs.Select(tab => TabOf(tab.Id, tab.Term, tab.Icon))],
            selectedColor = Palette.Sun,
            unselectedColor = Palette.Sun.WithAlpha(0),
            selectedTextColor = Palette.White,
            unselectedTextColor = Tones.Mist,
        };
        // This query is lazy: the click handlers are attached as Row walks it. Walking it again
        // would attach them again.
        var buttons = selector.options.Select(option => option.button.Does(() => selector.OnSelectOption(option.ID)));
        // Relies on Tab putting its name first among its labels.
        var names = new SharedTextSize { labels = [.. selector.options.Select(option => option.button.labels[0])] };
        Row(buttons).Sized(NarrowestButton * selector.options.Count, 72).Over(Slate(Palette.Navy)).With(selector, names);
        // Lights the first tab directly, without going through the click path of OnSelectOption.
        selector.SetSelectedVisuals(selector.options[0].ID);
        return selector;
    }

    /// <summary>A stored choice. Each option is also its own term. Put it late among its siblings, so that its list lies on top.</summary>
    public static DropDownController DropDown(
        string key, string fallback, IReadOnlyList<string> options, string? icon = null, string captionTerm = "", bool opensUpward = false)
    {
        // Left empty here; the controller receives it as currentSelection.
        var chosen = Title().Aligned(Anchor.Left);
        var caption = captionTerm == "" ? null : Caption(captionTerm).OnDark();
        var text = Column(caption, chosen).Aligned(Anchor.Left).Growing();
        var button = RowButton(Palette.Navy, icon is null ? null : Icon(icon, MediumIcon), text, Icon("down", SmallIcon)).Fill();

        // The controller gets the scrolled content as buttonRoot, with DropDownRow as the template
        // for its rows.
        var rows = ScrollDown(Column()).Fill(DropDownController.PanelPadding / 2);
        // Anchor and pivot are opposite edges, so the list grows away from the button: downward
        // from 12 units below it, or upward from 12 units above.
        var panel = Slate(Palette.Navy, Gap).With(rows).Widget
            .At(opensUpward ? Anchor.Top : Anchor.Bottom, 0, opensUpward ? SmallGap : -SmallGap)
            .Pivoted(opensUpward ? Anchor.Bottom : Anchor.Top).FillWidth().Inactive();
        var shadow = FoldOutShadow();

        var dropDown = new DropDownController
        {
            key = key,
            keyDefaulValue = fallback,
            options = options,
            panel = panel,
            buttonRoot = rows.Content,
            shadow = shadow.Node,
            currentSelection = chosen,
            selectedTextColor = Palette.Sun,
            rowTemplate = DropDownRow,
        };
        // The shadow comes first, so the button and the panel stay clickable above it, while a
        // click elsewhere lands on it and closes the list.
        Box(shadow.Does(dropDown.Close).OnKey(Key.Escape), button.Does(dropDown.OnClick), panel, dropDown).Sized(480, 90).Named(key);
        return dropDown;
    }

    /// <summary>A small button above which more buttons fold out. Choosing one folds them away again.</summary>
    public static Widget MoreButton(string term, params KitButton[] choices)
    {
        // The panel's bottom-left corner is pinned 12 units above the button's top-left, so more
        // choices make it grow upward.
        var panel = DarkPanel(choices).Gap(SmallGap).Padded(Gap).Floating().At(Anchor.TopLeft, 0, SmallGap).Pivoted(Anchor.BottomLeft);
        var shadow = FoldOutShadow();
        var menu = new MoreStuffMenu { buttonsPopUp = panel, screenShadowCover = shadow.Node };
        foreach (var choice in choices)
            choice.FillWidth().Does(menu.OnButtonClick);

        // Opening, choosing, clicking outside and Escape all lead to the same OnButtonClick.
        shadow.Floating().Does(menu.OnButtonClick).OnKey(Key.Escape);
        return Stack(shadow, SmallButton(Palette.Navy, term).Does(menu.OnButtonClick), panel, menu);
    }

    public static TextField InputField(string placeholderTerm = "", int maxLength = 32)
    {
        // Typed text and placeholder share font, alignment and insets, so the first letter appears
        // where the placeholder began.
        var text = Lead().Aligned(Anchor.Left).Fill(Edges.Sides(Gap, 0));
        var placeholder = Lead(placeholderTerm).Tinted(Tones.Disabled).Aligned(Anchor.Left).Fill(Edges.Sides(Gap, 0));
        var field = new TextField
        {
            Label = text,
            Placeholder = placeholder,
            MaxLength = maxLength,
            SelectionColor = Palette.Lagoon.WithAlpha(0.45f),
        };
        return Box(Slate(Palette.White).Fill(), placeholder, text).Sized(520, 76).Add(field);
    }

    /// <summary>
    /// Its size covers the screen wherever the control sits. It starts inactive, so it blocks
    /// nothing until the control opens, and carries a fade group for fading in and out.
    /// </summary>
    static Widget FoldOutShadow() => Solid(Palette.Ink.WithAlpha(0.4f)).Sized(BeyondAnyScreen).Fading().Inactive().Widget;

    static TabOption TabOf(string id, string term, string? icon) => new(id, term, icon is null ? null : Sprite.Load(icon), Tab().Named(id));

    /// <summary>
    /// Colour, text and icon are left blank, to be set through the helper's lists. Growing lets the
    /// tabs share the bar's width.
    /// </summary>
    static UIItemHelper Tab()
    {
        var plate = On(new RaisedPlate()).Fill();
        var content = Row(Icon(sprite: null, 40).As(out var icon), Poster("", TypeScale.Title - 4).As(out var label))
            .Gap(TinyGap).Padded(new Edges(SmallGap, 0, SmallGap, Outline)).Fill();
        return Box(plate, content, new AnimatedButton()).Growing().FillHeight()
            .Add(new UIItemHelper { graphics = [plate], labels = [label], images = [icon] });
    }

    /// <summary>
    /// The row's height comes from the controller's constant, as the panel's padding does in
    /// DropDown, so both sides work from one number. The tinted ground is inset by 6, which keeps
    /// neighbouring rows visibly apart.
    /// </summary>
    static UIItemHelper DropDownRow() =>
        Row(Title().As(out var label), Spacer(), Icon("check", MediumIcon).As(out var check), new AnimatedButton())
        .Padded(Margin, 0).Tall(DropDownController.RowHeight).FillWidth()
        .Over(Box(Flat(Palette.Ink.WithAlpha(0.35f), Gap - TinyGap).Fill(TinyGap)))
        .Add(new UIItemHelper { labels = [label], images = [check] });
}
