namespace Ringfall.Client.Menus.Customize;

/// <summary>On the image that shows an item's model. Dragging spins the model, and hiding the image stops its camera.</summary>
public sealed class UiPerkItemDrag : Component, IDragHandler
{
    PerkItemDisplayHelper? _perkItemDisplayHelper;

    public void Show(string modelAddress)
    {
        _perkItemDisplayHelper ??= Scene.Find<PerkItemDisplayHelper>();
        _perkItemDisplayHelper?.Init(modelAddress);
        Require<Image>().Texture = _perkItemDisplayHelper?.renderTexture;
    }

    public void OnDragStart(Pointer pointer) => _perkItemDisplayHelper?.OnItemDragStart();

    public void OnDrag(Pointer pointer) => _perkItemDisplayHelper?.OnItemDrag(UICharacterDrag.TurnOf(pointer));

    public void OnDragEnd(Pointer pointer) => _perkItemDisplayHelper?.OnItemDragEnd();

    protected override void OnDisable() => _perkItemDisplayHelper?.StopRendering();
}
