namespace Ringfall.Client.Backend.Widgets;

/// <summary>The two ways in which the progression widgets size their bars.</summary>
static class ProgressBars
{
    /// <summary>By its anchor, so that it is right before the first layout and after every resize.</summary>
    public static void SpanParent(this Widget bar, float fill)
    {
        bar.AnchorMax = bar.AnchorMax with { X = Math.Clamp(fill, 0, 1) };
        bar.Active = fill > 0;
    }

    public static void ShowCount(this Widget bar, Label caption, int current, int max, float fullWidth)
    {
        caption.Text = $"{current}/{max}";
        bar.Width = Math.Clamp((float)current / max, 0, 1) * fullWidth;
    }
}
