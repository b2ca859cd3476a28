/*
 * Backs the engine's platform services with SDL: the clipboard, the mouse cursor and opening
 * links. A cursor picture is turned into an SDL cursor the first time it is set and then kept by
 * its texture, so that switching back to it makes nothing new.
 */
using SDL;
using static SDL.SDL3;

namespace Ringfall.Engine.Host.Window;

/// <summary>The real desktop.</summary>
sealed unsafe class DesktopPlatform : IPlatform
{
    readonly Dictionary<Texture, nint> cursors = [];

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

    public Texture? Cursor
    {
        get;
        set
        {
            if (field != value)
                SDL_SetCursor((field = value) is { } picture ? CursorOf(picture) : SDL_GetDefaultCursor());
        }
    }

    public void OpenInBrowser(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"The browser did not open: {SDL_GetError()}");
    }

    SDL_Cursor* CursorOf(Texture picture)
    {
        if (cursors.TryGetValue(picture, out var known))
            return (SDL_Cursor*)known;

        // The surface only points at these pixels, so they stay pinned until the cursor has been
        // made from it. The hot spot is the picture's middle: 32 by 32 gives 16, 16.
        fixed (Color32* pixels = picture.ToRowsFromTop())
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
            var surface = SDL_CreateSurfaceFrom(picture.Width, picture.Height, format, (nint)pixels, picture.Width * sizeof(Color32));
            var cursor = SDL_CreateColorCursor(surface, picture.Width / 2, picture.Height / 2);
            SDL_DestroySurface(surface);
            cursors[picture] = (nint)cursor;
            return cursor;
        }
    }
}
