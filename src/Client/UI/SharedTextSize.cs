namespace Ringfall.Client.UI;

/// <summary>
/// Labels side by side, such as the names on a row of tabs, shown at one size: the size at which the longest of them fits. Each on
/// its own shrinks only itself, and one long word in a long language would stand smaller than its neighbours.
/// </summary>
public sealed class SharedTextSize : Component
{
    public required IReadOnlyList<Label> labels;

    /// <summary>
    /// The growing tabs that hold the labels, one each, in the same order; none if the row's shares are its own. Each tab's share of
    /// the row follows the length of its name, so that the room goes where the words need it, and often all fit at their full size.
    /// </summary>
    public IReadOnlyList<Widget> tabs = [];

    /// <summary>What a tab holds beside its name, in the canvas's units: its icon, gap and padding.</summary>
    public float tabFixedWidth;

    protected override void OnLateUpdate()
    {
        var smallest = 1f;
        foreach (var (index, label) in labels.Index())
        {
            if (index < tabs.Count)
                tabs[index].Grow = label.TextWidth + tabFixedWidth;

            // One not laid out yet has no room at all, and would shrink the others for a frame.
            if (label.Node.ActiveInScene && label.Widget.Width > 0)
                smallest = MathF.Min(smallest, label.FitScale);
        }

        foreach (var label in labels)
            label.LargestScale = smallest;
    }
}
