namespace Ringfall.Client.UI.Behaviours;

/// <summary>Puts a label's text on the clipboard.</summary>
public sealed class CopyButton : Component
{
    public required Label targetText;

    public void OnClick() => Application.Platform.Clipboard = targetText.Text;
}
