/*
 * Checks that NewsViewController.DateOf writes one date in the form of the language set just
 * before, month first in English and day first in Spanish.
 */
using Ringfall.Client.Menus.News;

namespace Ringfall.EndToEnd.Menus;

public class NewsTests
{
    [Theory]
    [InlineData("English", "Dec 26, 2026")]
    [InlineData("Spanish", "26/12/2026")]
    public void A_date_is_written_as_the_players_language_writes_it(string language, string expected) => Isolated.Run(() =>
    {
        Terms.Language = language;
        var item = new NewsItem("", "", new DateTime(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(expected, NewsViewController.DateOf(item));
    });
}
