/*
 * Builds the quest screen's day header, timer, row and reroll popup, the match banner, and the
 * progress bars. The widgets with a controller are built along one path: make the labels and
 * images, hand them to the controller's fields, then lay out the same objects with the controller
 * among them. DayHeader, Timer and QuestRow return the controller rather than the widget, so a
 * caller reaches the layout through it. Bar and SpanningBar differ in how their fill grows: by
 * width or by anchors.
 */
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Backend;

/// <summary>The pieces of the quest screen, and the banner that a finished quest slides into a match.</summary>
public static class QuestWidgets
{
    /// <summary>
    /// The edge left around a fill, on each side.
    /// </summary>
    const float BarRim = 3;

    /// <summary>
    /// BackendTemplates passes this list to QuestHelper as it stands, so moving an entry changes
    /// the position at which its colours and term are found.
    /// </summary>
    public static List<QuestRarityDefinition> Difficulties() =>
    [
        new(Palette.Cream, Palette.Uncommon, Palette.White, "QUEST_DIFFICULTY_EASY"),
        new(Color.Hex(0xDCEEFF), Palette.Rare, Palette.White, "QUEST_DIFFICULTY_MEDIUM"),
        new(Color.Hex(0xF0DEFF), Palette.Epic, Palette.White, "QUEST_DIFFICULTY_HARD"),
    ];

    /// <summary>Place it on the screen's left edge: the banner slides in from beyond it.</summary>
    public static Widget CompletedBanner()
    {
        var text = Body().OnDark().Wide(440);
        text.Alignment = Anchor.Left;
        var banner = Row(Icon("quests", 72), Column(Title("QUEST_BANNER_TITLE").Tinted(Palette.Sun), text).Aligned(Anchor.Left))
            .Gap(SmallGap).Padded(Gap, SmallGap).Over(Slate(Palette.Navy)).At(Anchor.Left).Untouchable();
        // The controller sits on the outer box and gets the inner row as its banner, so the row
        // can move while the box keeps its place.
        return Box(banner, new GamePlayeQuestNotification { banner = banner, ContentText = text }).Sized(580, 104).Named("QuestBanner");
    }

    public static QuestSetHeaderHelper DayHeader()
    {
        // Each face has its own day and year labels, so a text set on the active pair does not
        // reach the passive one.
        Widget Face(Color color, Label day, Label year) => Column(day, year).Fill().Over(Slate(color));

        var (activeDay, activeYear) = (Title(), Caption().Tinted(Palette.Ink));
        var (passiveDay, passiveYear) = (Title().Tinted(Tones.Mist), Caption().OnDark());
        var header = new QuestSetHeaderHelper
        {
            ActiveIndicator = Face(Palette.Lagoon, activeDay, activeYear),
            PassiveIndicator = Face(Palette.Navy, passiveDay, passiveYear),
            ActiveDayText = activeDay,
            ActiveYearText = activeYear,
            PassiveDayText = passiveDay,
            PassiveYearText = passiveYear,
        };
        // The widget is not kept in a variable: With puts the header on it, and the returned
        // header leads back to it. The indicators must be set before this line, which reads them
        // from the header.
        Pressable(Box(header.PassiveIndicator, header.ActiveIndicator).Sized(220, ButtonHeight)).Does(header.OnButtonClick).With(header);
        return header;
    }

    public static QuestTimerViewController Timer()
    {
        var bar = SpanningBar(Palette.Lagoon, out var fill).Sized(640, 36);
        var timer = new QuestTimerViewController { DescriptionText = Lead().OnDark(), TimerText = Heading(), ProgressBar = fill };
        // The timer goes in as one of the panel's parts, so returning it is enough to find the
        // panel.
        DarkPanel(Icon("clock", LargeIcon), timer.DescriptionText, timer.TimerText, bar, timer);
        return timer;
    }

    public static QuestUIItem QuestRow()
    {
        var ground = Slate(Palette.Cream);
        var difficulty = Slate(Palette.Uncommon);
        var bar = Bar(QuestUIItem.BarWidth, out var fill, out var count);
        var reroll = IconButton(Palette.Lagoon, "reroll").Named("Reroll");
        var claim = PositiveButton("QUEST_CLAIM_BUTTON");
        var row = new QuestUIItem
        {
            backgroundImage = ground,
            difficultyBackgroundImage = difficulty,
            difficultyText = Body().Outlined(),
            descriptionText = Lead().Wide(560),
            progressText = count,
            progressBarTransform = fill,
            rewardText = Lead(),
            rewardCoinsObj = Icon("coin", MediumIcon).Node,
            rewardGemsObj = Icon("gem", MediumIcon).Node,
            rerollButtonRoot = reroll.Node,
            claimFinishedQuestIndicator = claim.Node,
            claimedQuestIndicator = Icon("check", 72).Node,
        };
        row.descriptionText.Alignment = Anchor.Left;
        // The buttons are made before the row, which keeps their nodes, and wired after it,
        // because the clicks call the row's methods.
        reroll.Does(row.RerollButton);
        claim.Does(row.FinishButton);

        // Reroll, claim and the check mark share one stack, and both reward icons stand beside one
        // amount. Nothing is hidden here, so the choice between them is left to QuestUIItem.
        Row(
            Stack(row.difficultyText).Sized(140, 48).Over(difficulty),
            row.descriptionText,
            bar,
            Row(row.rewardCoinsObj, row.rewardGemsObj, row.rewardText).Gap(TinyGap).Aligned(Anchor.Left).Wide(150),
            Stack(reroll, claim, row.claimedQuestIndicator).Wide(260),
            row).Gap(Gap).Padded(Margin, 0).Tall(132).Over(ground);
        return row;
    }

    public static Widget RerollPopup()
    {
        var popup = new RerollQuestPopupController
        {
            priceAmountText = Subheading(), coinIcon = Icon("coin", 72), gemIcon = Icon("gem", 72),
        };
        // Both currency icons go into the chip and neither is hidden here, so the choice is left
        // to the controller.
        return Dialog(
            "QUEST_REROLL_TITLE",
            Message("QUEST_REROLL_MESSAGE"),
            Chip(popup.coinIcon, popup.gemIcon, popup.priceAmountText),
            Actions(PrimaryButton("QUEST_REROLL_BUTTON").Does(popup.OkButton))).With(popup);
    }

    /// <summary>A bar whose fill is sized in units, up to <paramref name="width"/>, with a count on it.</summary>
    internal static Widget Bar(float width, out Widget fill, out Label count)
    {
        // Starts empty, at width 0, for the controller to widen. A width of 300 makes a track of
        // 306 by 34, so a full fill of 300 by 28 keeps a rim of 3 on each side.
        fill = Box(BarFill(Palette.Uncommon, amount: 1).Fill()).Sized(0, 28).At(Anchor.Left, BarRim, 0);
        return Track(fill, Body().Outlined().As(out count)).Sized(width + (2 * BarRim), 28 + (2 * BarRim));
    }

    /// <summary>A bar whose fill is sized by its anchors.</summary>
    internal static Widget SpanningBar(Color color, out Widget fill)
    {
        // The out value is the fill itself, inside a box already inset by the rim, so its anchors
        // span the inside of the track and need no width in units.
        fill = BarFill(color, amount: 1).Fill().Widget;
        return Track(Box(fill).Fill(BarRim));
    }

    /// <summary>Darker than the kit's, to stand out on navy.</summary>
    static Widget Track(params IEnumerable<SceneObject?> layers)
    {
        var track = BarTrack(layers);
        // If no plate is found under the track, the assignment is skipped and the kit's colour
        // stays.
        track.GetInChildren<Plate>()?.Color = Palette.Ink;
        return track;
    }
}
