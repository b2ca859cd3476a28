using System.Globalization;

namespace Ringfall.Client.Menus.News;

/// <summary>Lists the news, and marks them as read.</summary>
public sealed class NewsViewController : Component
{
    /// <summary>Builds a row whose labels are the title, the date and the body.</summary>
    public required Func<UIItemHelper> newsItemPrefab;

    public required Func<Node> socialItemPrefab;
    public required Node itemRoot;

    public void LoadNews() => PlayFabHelper.Instance.LoadNews(news =>
    {
        if (!this.Exists)
            return;

        itemRoot.DestroyChildren();
        itemRoot.AddChild(socialItemPrefab());
        foreach (var item in news)
        {
            var labels = itemRoot.AddChild(newsItemPrefab()).labels;
            labels[0].Text = item.Title;
            labels[1].Text = DateOf(item);
            labels[2].Text = item.Body;
        }

        if (news.Count > 0 && SharedTitleData.GetAppConfig() is { } app)
            SaveManager.Instance.SetInt(SettingKeys.NewsVersion, app.NewsVersion);
    });

    /// <summary>In the order that the player's language writes dates, whatever the machine's own settings.</summary>
    public static string DateOf(NewsItem item) =>
        item.Timestamp.ToLocalTime().ToString(
            Terms.TryTranslate("NEWS_DATE_FORMAT", out var format) ? format : "yyyy-MM-dd", CultureInfo.InvariantCulture);

    protected override void OnStart() => LoadNews();
}
