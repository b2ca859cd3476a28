/*
 * Opens the controls' layout editor for a fresh player, then moves and resizes one control there
 * by queued mouse input, so OpenControlsEditor must come before DragAndScale.
 */
using Ringfall.Client.Match.Controls.Layout;

namespace Ringfall.Tools.Driving;

/// <summary>Works the editor of the controls' layout.</summary>
public static class ControlsEditing
{
    extension(GameDriver game)
    {
        public void OpenControlsEditor(bool leftHanded)
        {
            Preferences.SetInt(SettingKeys.LeftHanded, leftHanded ? 1 : 0);
            // Waits for the tutorial state first, so a game already past it times out here.
            game.SkipToPlayScreen();
            game.Open(MenuStates.Controls);
        }

        /// <param name="by">In fractions of the screen.</param>
        /// <returns>Where the control then is, in pixels.</returns>
        public Vector2 DragAndScale(string key, Vector2 by, int notches)
        {
            // Throws unless exactly one control has this key.
            var control = Scene.FindAll<CustomizableControl>().Single(control => control.key == key).Widget;
            InputQueue.MouseMove(control.ScreenRect.Center);
            InputQueue.MouseDown();
            // On a 1920-pixel-wide screen, an X of 0.1 drags 192 pixels.
            InputQueue.MouseMove(control.ScreenRect.Center + by * Screen.Size);
            InputQueue.MouseUp();
            InputQueue.Wheel(new Vector2(0, notches));
            game.Host.Step();
            return control.ScreenRect.Center;
        }
    }
}
