namespace Ringfall.Client.Backend.Widgets;

/// <summary>The quest screen's countdown to the next set. The screen fills in the texts.</summary>
public sealed class QuestTimerViewController : Component
{
    public required Label DescriptionText;
    public required Label TimerText;
    public required Widget ProgressBar;

    public void UpdateProgress(float progress) => ProgressBar.SpanParent(progress);
}
