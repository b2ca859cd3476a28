/*
 * Builds the news page around a list that starts with just a spinner. NewsViewController gets the
 * list's content as its root, and Item and Links as factories for what is put there. The buttons
 * in the links row lead on by URL or to another menu state.
 */
using Ringfall.Client.Menus.News;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.News;

/// <summary>A scrolling column of news, under a row of links.</summary>
public static class NewsScreen
{
    const float Width = 1240;
    const string CommunityLink = PagePopup.Scheme + "COMMUNITY";
    const string TipsLink = PagePopup.Scheme + "TIPS";

    public static MenuState Build()
    {
        var list = ScrollList(Spinner()).Wide(Width).FillHeight();
        list.Content.Gap(Gap);
        var controller = new NewsViewController { newsItemPrefab = Item, socialItemPrefab = Links, itemRoot = list.Content };
        return Page(MenuStates.News, "PLAY_NEWS", list).With(controller);
    }

    static UIItemHelper Item()
    {
        // The title grows to fill the heading, which pushes the date to the right edge.
        var title = Lead().Tinted(Palette.Dusk).Aligned(Anchor.Left).Growing();
        title.FontSize = TypeScale.Subheading;
        var heading = Row(Icon("news", MediumIcon), title, Note().As(out var date));
        var body = Message().Rich().Aligned(Anchor.Left).Wide(Width - 2 * Margin).With(new TMPLinkHandler());
        // The order title, date, body is a contract with the code that fills labels by index;
        // changing it puts text in the wrong place.
        return Panel(heading.Gap(Gap).FillWidth(), body).FillWidth().Add(new UIItemHelper { labels = [title, date, body] });
    }

    static Node Links() => Row(
            Icon("party", LargeIcon),
            Title("NEWS_FOLLOW").Aligned(Anchor.Left).Growing(),
            Link("NEWS_COMMUNITY", CommunityLink),
            Link("NEWS_TIPS", TipsLink),
            TextButton(Palette.Epic, "COMING_SOON_TITLE").LeadsTo(MenuStates.ComingSoon))
        .Gap(Gap).Padded(Margin, Gap).FillWidth().Over(Slate(Palette.Navy, Gap));

    /// <summary>
    /// As declares the link inside the argument of With, which is evaluated before Does, so the
    /// handler can already refer to it. The same MenuURL sits on the button and answers its click.
    /// </summary>
    static KitButton Link(string term, string url) =>
        SecondaryButton(term).With(new MenuURL { url = url }.As(out var link)).Does(link.OnClick);
}
