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
            labels[1].Text = item.Timestamp.ToString("g");
            labels[2].Text = item.Body;
        }

        if (news.Count > 0 && SharedTitleData.GetAppConfig() is { } app)
            SaveManager.Instance.SetInt(SettingKeys.NewsVersion, app.NewsVersion);
    });

    protected override void OnStart() => LoadNews();
}
