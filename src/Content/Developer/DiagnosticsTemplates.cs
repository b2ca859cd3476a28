/*
 * Builds the node tree of the diagnostics overlay in code. Build puts the log viewer, and a label
 * for developers, on one canvas. Viewer assembles the log window from the smaller builders below
 * it and connects its buttons to the LogViewer. The window's panel starts inactive, while the
 * components that must work behind a closed window sit on the root around it.
 */
using Ringfall.Client.Telemetry.Diagnostics;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Developer;

/// <summary>What lies over every scene for finding faults: the log viewer and, for developers, the build's label.</summary>
public static class DiagnosticsTemplates
{
    const int AboveEverything = 200;
    const float DetailHeight = 190;
    const float HiddenLevelAlpha = 0.35f;

    /// <summary>Clear of the corner, where every screen has a button.</summary>
    const float BuildLabelX = 500;

    /// <summary>It goes early among the singletons, since the viewer hears only what is logged after it has woken.</summary>
    public static Node Build() => new Node("Diagnostics").With(
        new PerformanceManager(),
        ScreenCanvas(AboveEverything, Application.IsDeveloper ? BuildLabel() : null, Viewer()));

    /// <summary>
    /// Arguments are evaluated from left to right, so label is already assigned when the indicator
    /// takes its node.
    /// </summary>
    static Widget BuildLabel() => Layer(
        Caption().Tinted(Palette.White).Outlined().Aligned(Anchor.Left).At(Anchor.BottomLeft, BuildLabelX, TinyGap).As(out var label),
        new EnviroIndicators { enviro = PlayFabEnvironmentFlags.BETA | PlayFabEnvironmentFlags.TEST, togglePlayfabObject = label.Node });

    static Widget Viewer()
    {
        var root = Layer().Named("Log viewer");
        // Made before the viewer, which takes their icons, and given their actions only
        // afterwards, since those call the viewer. The order matters: the title row uses them by
        // index as copy, clear and close.
        KitButton[] tools = [Tool(Palette.Lagoon, "copy"), Tool(Palette.Lagoon, "forbidden"), Tool(Palette.Coral, "close")];
        var viewer = new LogViewer
        {
            panel = Layer(Solid(Palette.Ink).Fill()).Inactive(),
            list = List(),
            search = InputField("LOG_SEARCH", maxLength: 60),
            userLabel = Body().OnDark(),
            frameRateLabel = Body().Tinted(Tones.Mist),
            buttonIcons = [.. tools.Select(tool => tool.Node.Find("Icon")).OfType<Widget>()],
        };
        var title = Row(
            Heading("LOG_TITLE"),
            Column(viewer.userLabel, viewer.frameRateLabel).Aligned(Anchor.Left),
            Spacer(),
            tools[0].Does(viewer.Copy),
            tools[1].Does(viewer.Clear),
            tools[2].Does(viewer.Toggle).OnKey(Key.Escape));
        // Each LogLevel value gets a button, so a new level appears here by itself but needs its
        // own text key. NotificationButtons also adds a helper to root while this row is built.
        var filters = Row([
            viewer.search,
            .. Enum.GetValues<LogLevel>().Select(level => LevelButton(viewer, level)),
            Spacer(),
            Application.IsDeveloper ? NotificationButtons(root) : null,
        ]);
        // The filters end at Margin + 2 * ButtonHeight from the top, and the list starts SmallGap
        // below that. A change to either row's height or offset must be carried into the list's
        // top edge.
        viewer.panel.With(
            title.Gap(Gap).Tall(ButtonHeight).At(Anchor.Top, 0, -Gap).FillWidth(Margin, Margin),
            filters.Gap(SmallGap).Tall(ButtonHeight).At(Anchor.Top, 0, -Margin - ButtonHeight).FillWidth(Margin, Margin),
            viewer.list.Fill(new Edges(Margin, 2 * ButtonHeight + Margin + SmallGap, Margin, Margin)));
        return root.With(viewer.panel, viewer, new ReporterMessageReceiver());
    }

    /// <summary>
    /// The name "Icon" is what Viewer searches for when it fills buttonIcons, so the two must stay
    /// the same.
    /// </summary>
    static KitButton Tool(Color color, string icon) => RowButton(color, Icon(icon, SmallIcon).Named("Icon")).Named("Log " + icon);

    static KitButton LevelButton(LogViewer viewer, LogLevel level)
    {
        // LogLevel.Info gives the key LOG_INFO. The invariant upper case keeps the key the same in
        // every system language.
        var button = SmallButton(ColorOf(level).Shaded(0.25f), "LOG_" + level.ToString().ToUpperInvariant()).Fading();
        return button.Does(() => button.Require<FadeGroup>().Alpha = viewer.ToggleLevel(level) ? 1 : HiddenLevelAlpha);
    }

    static LogList List()
    {
        var detail = Body("LOG_HINT").OnDark().Wrapped().Aligned(Anchor.TopLeft).FillWidth();
        var list = new LogList { scroll = ScrollDown(Box()), detail = detail, rowTemplate = ListEntry, colorOf = ColorOf };
        var detailBox = Box(Flat(Tones.Night, SmallGap).Fill(), ScrollDown(Column(detail).Aligned(Anchor.TopLeft)).Fill(Gap));
        // The box is not kept, because it is reached through list, its last part. The scroll
        // area's bottom edge leaves room for the detail box and a gap.
        Box(list.scroll.Fill(new Edges(Bottom: DetailHeight + SmallGap)), detailBox.Tall(DetailHeight).At(Anchor.Bottom).FillWidth(), list);
        return list;
    }

    /// <summary>
    /// LogList receives this method as its row template. Label 0 is the time and label 1 the
    /// message, so code that fills a row depends on that order.
    /// </summary>
    static UIItemHelper ListEntry() =>
        Box(
                HitArea().Fill(),
                Body().Tinted(Tones.Muted.Lighter(0.3f)).At(Anchor.Left).As(out var time),
                Body().At(Anchor.Left, 120).As(out var message))
            .Tall(LogList.RowHeight).At(Anchor.Top).FillWidth()
            .Add(new UIItemHelper { labels = [time, message] });

    /// <summary>
    /// Colours both the list, through colorOf, and the level buttons, which use a shaded form. A
    /// level not named here falls to the last case.
    /// </summary>
    static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Info => Tones.Mist,
        LogLevel.Warning => Palette.Sun,
        LogLevel.Error => Palette.Blossom,
        _ => Palette.Coral,
    };

    /// <param name="home">Always active, unlike the buttons, since the helper must listen from the start.</param>
    static Widget NotificationButtons(Node home)
    {
        var ask = SmallButton(Palette.Lagoon, "LOG_ASK_PERMISSION").Does(NotificationDebugHelper.AskPermissions);
        var poll = SmallButton(Palette.Lagoon, "LOG_POLL").Does(NotificationDebugHelper.EnableEditorPolling);
        home.Add(new NotificationDebugHelper { AskPermissionButton = ask.Node, EditorPollingButton = poll.Node });
        var send = SmallButton(Palette.Lagoon, "LOG_TEST_NOTIFICATION").Does(NotificationDebugHelper.SendTestNofication);
        return Row(ask, poll, send).Gap(SmallGap);
    }
}
