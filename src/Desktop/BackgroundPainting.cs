using Ringfall.Client.Menus;
using Ringfall.Engine.Canvas.Graphics;
using Ringfall.Engine.Host.Window;

namespace Ringfall.Desktop;

/// <summary>
/// Has pictures painted on another thread once the first screen after the loading screen has opened. The player watches those two
/// arrive, so each of their frames is drawn whole, whatever the painting costs it; the screens after them the menu builds and paints
/// ahead, and a picture that it has not yet painted may then stay empty for the frames that it takes.
/// </summary>
static class BackgroundPainting
{
    public static void StartAfterFirstScreen(WindowHost host)
    {
        host.FramePresented += StartOnceOpened;

        void StartOnceOpened()
        {
            if (MenuStateManager.Current is not { opening: false } menu || menu.GetCurrentState() is "" or MenuStates.Login)
                return;

            Image.PaintsInBackground = true;
            host.FramePresented -= StartOnceOpened;
        }
    }
}
