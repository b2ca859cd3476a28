namespace Ringfall.Client.UI.Behaviours;

/// <summary>Opens the links in the rich text of the label beside it.</summary>
public sealed class TMPLinkHandler : Component, IPressHandler
{
    public void OnClick(Pointer pointer)
    {
        if (Require<Label>().LinkAt(pointer.Position) is { } link)
            OpenURLNative.OpenURL(link);
    }

    protected override void OnWake() => Require<Label>().BlocksPointer = true;
}
