using static SDL.SDL3;

namespace Ringfall.Engine.Host.Window;

/// <summary>A small window of the system's own, to tell a player who sees no game why it did not start.</summary>
public static unsafe class MessageBox
{
    /// <summary>Returns once the player has closed it; at once, and false, where no window can be shown.</summary>
    public static bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
