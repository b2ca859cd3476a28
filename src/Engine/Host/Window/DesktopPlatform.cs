using static SDL.SDL3;

namespace Ringfall.Engine.Host.Window;

/// <summary>The real desktop.</summary>
sealed class DesktopPlatform : IPlatform
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public void OpenInBrowser(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"The browser did not open: {SDL_GetError()}");
    }
}
