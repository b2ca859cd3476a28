namespace Ringfall.Content.Kit;

/// <summary>A popup's root, with the parts that its controller may want.</summary>
public sealed class DialogWidget : Widget
{
    public required Label Title { get; init; }

    /// <summary>Already closes the popup, also on Escape. Switch it off for a popup that must be answered.</summary>
    public required KitButton CloseButton { get; init; }

    public void Close() => Require<Client.Menus.PopupController>().ClosePopup();
}
