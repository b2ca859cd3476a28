/*
 * Builds the screen shown after a match and connects it to its MatchRewardViewController. Build
 * makes the buttons first, because Pages lays them out under the result window, then the waiting,
 * failure and loading views, then the controller that refers to all of them. Click handlers come
 * last, since they are the controller's methods. Pages does the same on a smaller scale for the
 * tabs, the stacked result pages and the league promotion.
 */
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Content.Screens.Leagues;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.MatchRewards;

/// <summary>After a match: the character and a summary on the left, and on the right the pages of results and the ways on.</summary>
public static class MatchRewardsScreen
{
    /// <summary>The middles of the two halves, from the middle of the screen.</summary>
    const float LeftHalf = -470;

    const float RightHalf = 450;

    public static MenuState Build()
    {
        var claim = PositiveButton("REWARDS_CLAIM");
        var exit = ExitButton("REWARDS_EXIT");
        var playAgain = PrimaryButton("REWARDS_PLAY_AGAIN");
        var leaveParty = ExitButton("REWARDS_LEAVE_PARTY");
        var rejoinParty = PrimaryButton("REWARDS_BACK_TO_PARTY");
        // The row holds the buttons for playing alone and for a party together; the controller
        // gets a node for each. Enlarged changes the buttons in place, so the variables above
        // still refer to the ones on screen.
        var buttons = Row(new[] { claim, exit, leaveParty, playAgain, rejoinParty }.Select(Enlarged)).Gap(Gap);

        var nameTag = MenuPieces.NameTag().At(Anchor.Top, LeftHalf, -2 * Margin);
        var summary = Row(Figure("trophy", out var trophies), Figure("skull", out var kills), Figure("coin", out var coins)).Gap(Gap);
        var pages = Pages(buttons);
        // These hang on mainRoot rather than on the screen, so they disappear with the results
        // when mainRoot is hidden.
        pages.mainRoot.With(nameTag, summary.At(Anchor.Bottom, LeftHalf, 2 * Margin));

        var wait = Waiting().At(Anchor.Center, RightHalf);
        var failure = Failure(out var failTitle, out var failMessage, out var retry, out var giveUp);
        // Unlike the wait view, which takes only the right half, this one has a backdrop and fills
        // the screen.
        var cover = Layer(Backdrop(), Waiting());
        var controller = new MatchRewardViewController
        {
            rewardsRoot = pages.Node,
            waitRoot = wait,
            loadingScreen = cover,
            failRoot = failure,
            failTitle = failTitle,
            failMessage = failMessage,
            retryButton = retry.Node,
            pages = pages,
            claimButton = claim.Node,
            exitButton = exit.Node,
            playAgainButton = playAgain.Node,
            exitButtonParty = leaveParty.Node,
            playAgainButtonParty = rejoinParty.Node,
            nameTag = nameTag,
            trophyAmount = trophies,
            killCountText = kills,
            coinAmount = coins,
            positiveColor = Tones.Good,
            negativeColor = Palette.Coral,
        };

        claim.Does(controller.OnClaimClicked);
        retry.Does(controller.OnRetryButton);
        // All three buttons carry the Escape key through ExitButton and share one handler, so the
        // key means leaving, whichever of them is showing.
        foreach (var button in new[] { exit, leaveParty, giveUp })
            button.Does(controller.OnExitClicked);
        foreach (var button in new[] { playAgain, rejoinParty })
            button.Does(controller.OnPlayAgainClicked);

        // The cover comes after the other views so that it lies over them. The failure panel gets
        // a box of its own for its position, while failRoot is the panel inside.
        var screen = MenuScreen(MenuStates.MatchRewards, pages, wait, Box(failure).At(Anchor.Center, RightHalf), cover, controller);
        screen.blockBack = true;
        screen.includeInHierarchy = false;
        return screen;
    }

    static MatchRewardPages Pages(Widget buttons)
    {
        var (progress, league, quests) = (RewardPages.Progress(), RewardPages.League(), RewardPages.Quests());
        // The order must match the pages in the stack below, because a tab is known only by its
        // index: the crown is 1, and so is the league page.
        MatchRewardsPageButton[] tabs =
        [
            RewardPages.Tab("trophy", "REWARDS_RESULT"),
            RewardPages.Tab("crown", "REWARDS_LEAGUE"),
            RewardPages.Tab("quests", "PLAY_QUESTS"),
        ];
        // Gathers the labels once, inactive ones included, so a label added to a tab later would
        // not share the text size.
        var tabRow = Row(tabs).Gap(SmallGap).FillWidth()
            .With(new SharedTextSize { labels = [.. tabs.SelectMany(tab => tab.Node.GetAllInChildren<Label>(includeInactive: true))] });
        // Three pages of 640 make a stack 1920 tall, and the masked window of 640 shows one of
        // them at a time. The GridLayout is handed to the controller as pagesGroup.
        var stack = Grid(1, RewardPages.Width, RewardPages.Height, progress, league, quests).At(Anchor.Top);
        var window = Box(Slate(Tones.Night, Gap).Fill(), Box(new Mask(), stack).Fill(Edges.Sides(Outline, 0)));
        window.Sized(RewardPages.Width, RewardPages.Height);
        // Only the column is shifted to the right half. The layer around it stays unshifted, which
        // lets Build place the name tag and summary in the left half from the same middle.
        var main = Layer(Column(tabRow, window, buttons.FillWidth()).Gap(Gap).At(Anchor.Center, RightHalf));
        // A sibling of main, not a child, so it can show while main is hidden. It starts inactive.
        var promotion = LeaguePieces.Promotion(out var closePromotion).Inactive();

        var pages = Layer(main, promotion).Add(new MatchRewardPages
        {
            mainRoot = main,
            buttonsRoot = buttons,
            pageButtonsRoot = tabRow,
            pagesButtons = tabs,
            pagesGroup = stack.Require<GridLayout>(),
            xpProgressPage = progress,
            leagueProgressPage = league,
            questsPage = quests,
            leaguePromotionScreen = promotion,
        });
        closePromotion.Does(pages.OnLeaguePromotionClosed);
        foreach (var (index, tab) in tabs.Index())
            tab.Does(() => pages.OnPageButtonClicked(index));
        return pages;
    }

    static KitButton Enlarged(KitButton button)
    {
        button.Label.FontSize = TypeScale.Subheading;
        return button.Tall(110).Growing();
    }

    static KitButton ExitButton(string term) => SecondaryButton(term).OnKey(Key.Escape);

    static Widget Figure(string icon, out Label amount) =>
        Chip(Icon(icon, 72), Subheading().Growing().As(out amount)).Sized(230, 96);

    /// <summary>
    /// Builds a new widget on each call, as the wait view and the loading cover each need their
    /// own.
    /// </summary>
    static Widget Waiting() => Column(Spinner(size: 140), Title("REWARDS_WAITING")).Gap(Gap);

    static Widget Failure(out Label title, out Label message, out KitButton retry, out KitButton giveUp) => Panel(
        Ribbon(Palette.Coral, Icon("warning", MediumIcon), Title("REWARDS_FAILED_TITLE").As(out title)),
        Message("REWARDS_FAILED_CONTENT").As(out message),
        Actions(ExitButton("REWARDS_EXIT").As(out giveUp), PrimaryButton("REWARDS_RETRY").OnKey(Key.Enter).As(out retry)));
}
