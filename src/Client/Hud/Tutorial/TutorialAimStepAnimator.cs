/*
 * Queues the whole entrance once, in OnStart, as timed actions that run side by side. Each delay
 * counts from the start, so a change to SecondBeat or Swell moves the background's beats but not
 * the text at 0.85 or the button at 1.55.
 */
namespace Ringfall.Client.Hud.Tutorial;

/// <summary>Brings on a panel of instructions: its picture, then its text, then its button.</summary>
public class TutorialAimStepAnimator : HudComponent
{
    protected const float SecondBeat = 0.65f;
    protected const float TextFade = 0.1f;

    const float Swell = 0.4f;

    public required Node icon;
    public required Node iconBackground;
    public required Node rightText;
    public required Node continueButton;

    protected override void OnStart()
    {
        // Read before the icon is shrunk, so that it ends at the scale it was given in the scene.
        var size = icon.LocalScale.X;
        actionHandler.ScaleTo(icon.Scaled(0.75f * size), 1.2f * size, Swell, SINE_IN_OUT)
            .ScaleTo(icon, 1.2f * size, size, 0.25f, SINE_IN_OUT);

        // Follows the second beat below: that ends at 0.65 + 0.4 = 1.05, and the background then
        // returns until 1.35.
        actionHandler.Delay(SecondBeat + Swell).ScaleTo(iconBackground, 1.4f, 1, 0.3f, LINEAR);
        actionHandler.Delay(SecondBeat + Swell).FadeTo(iconBackground, 0, 1, 0.3f, LINEAR);
        foreach (var start in (ReadOnlySpan<float>)[0, SecondBeat])
        {
            actionHandler.Delay(start).ScaleTo(iconBackground, 1, 1.4f, Swell, SINE_IN_OUT);
            actionHandler.Delay(start).FadeTo(iconBackground, 1, 0, Swell, LINEAR);
        }

        actionHandler.Delay(0.85f).FadeTo(rightText, 0, 1, TextFade, LINEAR);
        actionHandler.Delay(1.55f).FadeTo(continueButton, 0, 1, 0.5f, SINE_IN_OUT);
    }
}
