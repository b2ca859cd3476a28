namespace Ringfall.Client.UI;

/// <summary>
/// Labels side by side, such as the names on a row of tabs, shown at one size: the size at which the longest of them fits. Each on
/// its own shrinks only itself, and one long word in a long language would stand smaller than its neighbours.
/// </summary>
public sealed class SharedTextSize : Component
{
    public required IReadOnlyList<Label> labels;

    protected override void OnLateUpdate()
    {
        var smallest = 1f;
        foreach (var label in labels)
        {
            // One not laid out yet has no room at all, and would shrink the others for a frame.
            if (label.Node.ActiveInScene && label.Widget.Width > 0)
                smallest = MathF.Min(smallest, label.FitScale);
        }

        foreach (var label in labels)
            label.LargestScale = smallest;
    }
}
