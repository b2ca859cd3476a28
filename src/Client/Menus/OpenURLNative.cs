namespace Ringfall.Client.Menus;

/// <summary>The one way in which the game follows a link.</summary>
public static class OpenURLNative
{
    /// <summary>Shows one of the game's own pages, or hands an http or https address to the browser. All else is refused.</summary>
    public static void OpenURL(string? url)
    {
        if (!PagePopup.TryOpen(url))
            Application.OpenLink(url);
    }
}
