/*
 * Shows progress as a count of sections, which Share turns into the image's fill amount. Init must
 * come before SetFill, as it sets the section count that Share divides by and the fill from which
 * the next animation starts.
 */
namespace Ringfall.Client.UI;

/// <summary>A bar that fills in equal steps.</summary>
public sealed class SectionedProgressbar : Component
{
    public const float AnimationDuration = 0.35f;

    public required Image progressBar;

    /// <summary>Its layout spreads the dividers.</summary>
    public required Node dividerRoot;
    public required Func<Node> dividerTemplate;

    readonly ActionHandler actionHandler = new();
    readonly List<Node> _dividers = [];
    int _currentFill;

    public int SectionCount { get; private set; } = 1;

    public void Init(int sectionCount, int intitialFill)
    {
        SectionCount = Math.Max(sectionCount, 1);
        foreach (var divider in _dividers)
            divider.Inactive().Destroy();
        _dividers.Clear();
        for (var i = 1; i < SectionCount; i++)
            _dividers.Add(dividerRoot.AddChild(dividerTemplate()));

        _currentFill = intitialFill;
        progressBar.FillAmount = Share(intitialFill);
    }

    public void SetFill(int fill)
    {
        // Jumps to the previous target, even if its animation is still running, and starts from
        // there. With 4 sections, going from 1 to 3 animates from 0.25 to 0.75.
        var from = progressBar.FillAmount = Share(_currentFill);
        var to = Share(_currentFill = fill);
        actionHandler.ClearActions();
        actionHandler.Animate(AnimationDuration, QUINTIC_OUT, t => progressBar.FillAmount = float.Lerp(from, to, t));
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    float Share(int sections) => (float)sections / SectionCount;
}
