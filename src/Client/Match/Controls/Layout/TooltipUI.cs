/*
 * Shows a text, and remembers where its widget stood when Init ran, before its owner moves it.
 */
namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>A small floating label.</summary>
public sealed class TooltipUI : Component
{
    public required Label tooltipText;

    public Vector2 DefaultPosition { get; private set; }

    public void Init() => DefaultPosition = this.Widget.AnchoredPosition;

    public void SetText(string text) => tooltipText.Text = text;
}
