namespace Ringfall.Client.Hud.Tutorial;

/// <summary>The same for the first panel, which has a text on either side of its picture.</summary>
public sealed class TutorialInitialStepAnimator : TutorialAimStepAnimator
{
    public required Node leftText;

    protected override void OnStart()
    {
        base.OnStart();
        actionHandler.Delay(SecondBeat).FadeTo(leftText, 0, 1, TextFade, LINEAR);
    }
}
