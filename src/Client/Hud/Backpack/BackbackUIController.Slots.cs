/*
 * Keeps the six slots in step with the followed player's inventory and handles drags between them.
 * CreateSlots has to run first, because the updates work on the list it fills. Inventory and use
 * events refresh one kind through UpdateItemCount, a revive repacks everything through
 * UpdateItems, and both end by recounting the total. A drag runs from OnDragStarted through
 * OnDragged to OnDragEnded, which drops the item or swaps two slots. The slot order exists only
 * here, so a swap sends no command and a repack discards it.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Backpack;

public sealed partial class BackbackUIController
{
    const int SlotCount = 6;

    public required Func<BackpackSlot> itemTemplate;
    public required Node itemCountRoot;
    public required Label itemCount;

    /// <summary>The picture that follows a drag, and the hint on it that letting go will drop the item.</summary>
    public required Image dragItem;
    public required FadeGroup dragItemTooltip;

    readonly List<BackpackSlot> _itemSlots = [];
    /// <summary>
    /// Once true, opening the panel no longer repacks the slots, so an order made by dragging
    /// survives closing and reopening.
    /// </summary>
    bool _isLunchBoxOpened;
    /// <summary>
    /// The side of the panel's edge last seen, so that OnDragged starts a fade on a crossing and
    /// not on every move.
    /// </summary>
    bool _isDragItemOutside;

    /// <summary>
    /// Null without a predicted frame, a followed player or an inventory on that player; the
    /// updates then leave the slots as they are.
    /// </summary>
    static HeapDictionary<ItemType, int>? Inventory =>
        Predicted is { } f && Followed is { } player && f.TryGet(player.entityRef, out InventoryComponent inventory)
            ? f.Resolve(inventory.Items)
            : null;

    /// <summary>Packs every kind that the player carries into the first slots.</summary>
    public void UpdateItems()
    {
        if (Inventory is not { } inventory)
            return;

        List<UiItemData> carried = [];
        foreach (var entry in inventory)
        {
            if (entry.Value >= 1)
                carried.Add(new UiItemData(entry.Key, entry.Value));
        }

        // Past the end of the list this passes null, which clears the slot: with two kinds
        // carried, slots 0 and 1 fill and 2 to 5 empty.
        foreach (var (index, slot) in _itemSlots.Index())
            slot.Init(carried.ElementAtOrDefault(index));
        ShowTotal();
    }

    /// <summary>A kind keeps its slot until it runs out, and a new one takes the first that is free.</summary>
    public void UpdateItemCount(ItemType kind)
    {
        if (Inventory is not { } inventory)
            return;

        var count = inventory.GetValueOrDefault(kind);
        var slot = _itemSlots.Find(slot => slot.Item?.ItemType == kind) ?? _itemSlots.Find(slot => slot.IsEmpty);
        // A count of 0 clears the kind's slot. With no matching and no free slot, nothing changes.
        slot?.Init(count >= 1 ? new UiItemData(kind, count) : null);
        ShowTotal();
    }

    void CreateSlots()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = slotsRoot.AddChild(itemTemplate());
            slot.Init(null);
            slot.OnItemSpent += CloseBackback;
            slot.OnItemDragStarted += OnDragStarted;
            slot.OnItemDragged += OnDragged;
            slot.OnItemDragEnded += OnDragEnded;
            _itemSlots.Add(slot);
        }

        ShowTotal();
    }

    /// <summary>A lunch box's contents are a surprise until the first look inside.</summary>
    void UpdateItemsOnce()
    {
        if (!_isLunchBoxOpened)
            UpdateItems();
        _isLunchBoxOpened = true;
    }

    void ShowTotal()
    {
        // Sums items, not kinds: three of one and two of another show 5.
        var total = _itemSlots.Sum(slot => slot.Item?.Count ?? 0);
        itemCountRoot.Active = total > 0;
        itemCount.Text = $"{total}";
    }

    void OnItemChanged(EntityHandle player, ItemType kind)
    {
        if (player == Followed?.entityRef)
            UpdateItemCount(kind);
    }

    void OnRevive(EventPlayerRevive e)
    {
        if (e.Target == Followed?.entityRef)
            UpdateItems();
    }

    void OnDragStarted(BackpackSlot slot)
    {
        dragItem.Sprite = slot.itemIcon.Sprite;
        dragItem.Node.Active = true;
        dragItemTooltip.Alpha = 0;
        _isDragItemOutside = false;
    }

    void OnDragged(Vector2 pixel)
    {
        dragItem.PlaceAtPixel(pixel.XY0);
        var isOutside = !inventoryRoot.Widget.ContainsScreenPoint(pixel);
        if (isOutside == _isDragItemOutside)
            return;

        _isDragItemOutside = isOutside;
        // Stops a fade still under way, or a quick crossing back would leave two fades pulling at
        // the same alpha.
        actionHandler.ClearActions(dragItemTooltip);
        actionHandler.FadeTo(dragItemTooltip, isOutside ? 1 : 0, 0.2f, SINE_IN_OUT);
    }

    void OnDragEnded(BackpackSlot dragged, Vector2 pixel)
    {
        dragItem.Node.Active = false;
        if (!inventoryRoot.Widget.ContainsScreenPoint(pixel))
        {
            // This sends a command and leaves the slot filled; the slot changes when the inventory
            // does.
            dragged.DropItem();
        }
        else if (_itemSlots.Find(slot => slot.Widget.ContainsScreenPoint(pixel)) is { } target)
        {
            // Kept before target is overwritten. An empty target gives null here, which turns the
            // swap into a move.
            var displaced = target.Item;
            target.Init(dragged.Item);
            dragged.Init(displaced);
        }
    }
}
