namespace Ringfall.Client.UI;

/// <summary>An on-off switch.</summary>
public sealed class ToggleHelper : Component
{
    public required Graphic bg;
    public required Widget circleRoot;
    public required Graphic circle;
    public required Node icon;
    public required Color positiveColor;
    public required Color negativeColor;
    public required float circleXOffset;

    /// <summary>Shown in place of the icon while the switch is off.</summary>
    public Node? offIcon;

    /// <summary>Raised by clicks, and not by writing <see cref="IsOn"/>.</summary>
    public event Action<bool>? OnToggle;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public void OnClick()
    {
        IsOn = !IsOn;
        OnToggle?.Invoke(IsOn);
    }

    protected override void OnAttach() => Redraw();

    void Redraw()
    {
        circleRoot.CenteredAt(IsOn ? Anchor.Right : Anchor.Left, IsOn ? -circleXOffset : circleXOffset);
        bg.Color = circle.Color = IsOn ? positiveColor : negativeColor;
        icon.Active = IsOn;
        offIcon?.Active = !IsOn;
    }
}
