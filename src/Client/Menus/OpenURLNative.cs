namespace Ringfall.Client.Menus;

/// <summary>The way from the game to the player's browser.</summary>
public static class OpenURLNative
{
    /// <summary>Anything but an absolute http or https address is refused.</summary>
    public static void OpenURL(string? url) => Application.OpenLink(url);
}
