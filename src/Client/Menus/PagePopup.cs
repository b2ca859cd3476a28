namespace Ringfall.Client.Menus;

/// <summary>Shows a page that ships with the game, which has no web site. The link "page:TERMS" names the terms PAGE_TERMS_*.</summary>
public sealed class PagePopup : Component
{
    public const string Address = "PagePopup";
    public const string Scheme = "page:";

    public required Label Title;
    public required Label Content;

    /// <returns>Whether the link leads to such a page.</returns>
    public static bool TryOpen(string? link)
    {
        if (link?.StartsWith(Scheme, StringComparison.Ordinal) != true)
            return false;

        var page = "PAGE_" + link[Scheme.Length..];
        if (!Terms.TryTranslate(page + "_TEXT", out _))
            return false;

        PopupManager.Instance.OpenPopup<PagePopup>(Address, popup =>
        {
            popup.Title.Localized(page + "_TITLE");
            popup.Content.Localized(page + "_TEXT");
        });
        return true;
    }
}
